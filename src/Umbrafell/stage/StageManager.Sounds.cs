using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell;

// The stage's own effects: a change of stage swells as the screen darkens, a portal whooshes as the hero steps in.
public partial class StageManager
{
    public AudioSource? StageChange, PortalEnter;

    private void MakeStageSounds()
    {
        StageChange = MakeSound("StageChange", StageSounds.StageChange);
        PortalEnter = MakeSound("PortalEnter", StageSounds.PortalEnter);
    }

    private AudioSource MakeSound(string name, string clip)
    {
        var a = Scene.CreateObject(name, GameObject).AddComponent<AudioSource>();
        a.Clip = Host.Resources.TryLoad<AudioClip>(clip);
        return a;
    }

    /// <summary>Plays one of the stage's effects when sound effects are on.</summary>
    public static void PlayEffect(AudioSource? sound)
    {
        if (GlobalVars.Effects) sound?.Play();
    }
}
