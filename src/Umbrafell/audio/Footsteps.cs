using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The hero's footsteps: the board moves under the hero as it walks, so every <see cref="StepLength"/> of board travel
/// is one step on the stage's ground. A jump of the board (a new stage, a teleport) is not a walk.
/// </summary>
public sealed class Footsteps : Component
{
    /// <summary>World units walked per footstep: about two and a half steps a second at walking speed.</summary>
    public const float StepLength = 0.6f;
    // The fastest walk (a charge) moves the board about 0.15 a frame; more than this is a jump, not a walk.
    private const float Teleport = 0.5f;

    private Vector3 _last;
    private float _walked;

    protected override void Update()
    {
        if (GlobalVars.Stage?.boardHolder is not { } board) return;
        var at = board.Position;
        float moved = (at - _last).Length();
        _last = at;
        if (moved <= 1e-5f || moved > Teleport || GlobalVars.Pause > 0)
        {
            // Standing still: the first step of the next walk comes soon after it starts.
            _walked = StepLength * 0.6f;
            return;
        }
        _walked += moved;
        if (_walked < StepLength) return;
        _walked -= StepLength;
        GameSounds.Play(Cue.Footstep, Host);
    }
}
