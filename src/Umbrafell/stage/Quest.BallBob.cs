/*
 * Swings its object's local height along a sine of the host's clock, around the position captured
 * in Start.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The soldier's marker rises and falls gently over his head.</summary>
public sealed class QuestBallBob : Component
{
    public const float Height = 0.035f, Period = 1.5f;

    private Vector3 _rest;

    protected override void Start() => _rest = GameObject.LocalPosition;

    protected override void Update()
    {
        float lift = Height * MathF.Sin((float)(Host.Time.Time * MathF.Tau / Period));
        // Built from the rest position, not the current one, so lifts don't accumulate across
        // frames.
        GameObject.LocalPosition = _rest + new Vector3(0, lift, 0);
    }
}
