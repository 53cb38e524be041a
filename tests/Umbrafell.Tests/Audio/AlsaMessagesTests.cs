using Umbrafell.Engine.MonoGame;

namespace Umbrafell.Tests.Audio;

public sealed class AlsaMessagesTests
{
    // The sound library's complaints arrive as printf formats whose arguments cannot be read: the log shows a gap.
    [Theory]
    [InlineData("cannot find card '%s'", "cannot find card '…'")]
    [InlineData("function %s returned error: %s", "function … returned error: …")]
    [InlineData("Unknown PCM %s\n", "Unknown PCM …")]
    [InlineData("rate %d (%5.2f%%) of %lu", "rate … (…%) of …")]
    [InlineData("error evaluating strings", "error evaluating strings")]
    public void A_format_s_conversions_read_as_gaps(string format, string shown) =>
        Assert.Equal(shown, AlsaMessages.WithoutArguments(format));
}
