namespace Umbrafell.Engine;

/// <summary>What the game needs from the operating system around it.</summary>
public interface IAppEnvironment
{
    /// <summary>The application's private data folder (saves, log); created on demand.</summary>
    string DataFolder { get; }
    /// <summary>Two-letter code of the device language, lower case ("en", "fr", "ru", ...).</summary>
    string DeviceLanguage { get; }
    /// <summary>Opens a web address with the system's handler; never through a shell.</summary>
    void OpenUrl(string url);
    /// <summary>Asks the host to end the application after the current frame.</summary>
    void Quit();
    bool QuitRequested { get; }
}
