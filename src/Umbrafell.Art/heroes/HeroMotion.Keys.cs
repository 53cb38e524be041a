using System.Numerics;

namespace Umbrafell.Art.Heroes;

public static partial class HeroMotion
{
    // Frames of every strike: 0 ready, 1 wind-up, 2 wind-up held, 3 swing, 4 the blow lands, 5 follow-through, 6 back to guard.
    private static readonly Vector3 StepR = new(0.13f, 0.075f, 0), StepBackL = new(-0.06f, -0.08f, 0);

    /// <summary>Overhead chop: the weapon climbs over the shoulder and comes down in front (swords and axes).</summary>
    private static readonly PoseKey[] Chop =
    {
        K(V(0.10f, 0.15f, 0.45f), V(0.10f, -0.15f, 0.44f), V(0.7f, 0.1f, 0.25f)),
        K(V(0.00f, 0.13f, 0.72f), V(0.14f, -0.14f, 0.50f), V(-0.45f, 0.1f, 0.8f), lean: -0.08f, twist: 0.2f, headPitch: -0.1f),
        K(V(-0.05f, 0.11f, 0.80f), V(0.15f, -0.14f, 0.52f), V(-0.85f, 0.05f, 0.35f), lean: -0.14f, twist: 0.25f, headPitch: -0.12f, footR: V(0.06f, 0.075f, 0.03f)),
        K(V(0.12f, 0.09f, 0.70f), V(0.08f, -0.16f, 0.46f), V(0.35f, 0f, 1f), lean: 0.08f, twist: 0.05f, footR: V(0.10f, 0.075f, 0.02f)),
        K(V(0.27f, 0.05f, 0.42f), V(-0.02f, -0.17f, 0.40f), V(0.95f, -0.05f, -0.3f), lean: 0.32f, twist: -0.15f, pelvisZ: 0.345f, pelvisX: 0.03f, footR: StepR, footL: StepBackL, headPitch: 0.15f, cloak: 0.7f),
        K(V(0.23f, 0.03f, 0.34f), V(0.00f, -0.17f, 0.39f), V(0.65f, -0.1f, -0.75f), lean: 0.26f, twist: -0.12f, pelvisZ: 0.35f, pelvisX: 0.03f, footR: StepR, footL: StepBackL, headPitch: 0.1f, cloak: 0.5f),
        K(V(0.10f, 0.15f, 0.40f), V(0.07f, -0.15f, 0.40f), V(0.6f, 0.15f, -0.5f), lean: 0.08f, footR: V(0.05f, 0.075f, 0)),
    };

    /// <summary>Level sweep from the right side across the front to the left.</summary>
    private static readonly PoseKey[] Sweep =
    {
        K(V(0.10f, 0.15f, 0.47f), V(0.10f, -0.15f, 0.44f), V(0.7f, 0.2f, 0.2f)),
        K(V(-0.02f, 0.23f, 0.53f), V(0.14f, -0.12f, 0.47f), V(-0.55f, 0.8f, 0.2f), twist: 0.45f),
        K(V(-0.07f, 0.23f, 0.52f), V(0.15f, -0.10f, 0.47f), V(-0.9f, 0.4f, 0.2f), twist: 0.55f, footL: V(0.08f, -0.08f, 0)),
        K(V(0.18f, 0.16f, 0.50f), V(0.06f, -0.16f, 0.44f), V(0.85f, 0.45f, 0.08f), twist: 0.1f, lean: 0.12f),
        K(V(0.25f, -0.02f, 0.48f), V(-0.02f, -0.18f, 0.42f), V(0.75f, -0.62f, 0f), twist: -0.38f, lean: 0.18f, footR: StepR, footL: StepBackL, cloak: 0.7f),
        K(V(0.15f, -0.12f, 0.47f), V(-0.03f, -0.18f, 0.42f), V(0.1f, -0.95f, -0.12f), twist: -0.5f, lean: 0.14f, footR: StepR, footL: StepBackL, cloak: 0.5f),
        K(V(0.10f, 0.13f, 0.42f), V(0.07f, -0.15f, 0.40f), V(0.6f, 0.1f, -0.4f), twist: -0.1f, footR: V(0.05f, 0.075f, 0)),
    };

    /// <summary>Thrust: the point is drawn back level, then driven forward in a lunge.</summary>
    private static readonly PoseKey[] Thrust =
    {
        K(V(0.10f, 0.15f, 0.47f), V(0.10f, -0.15f, 0.44f), V(1f, 0.05f, 0.1f)),
        K(V(-0.05f, 0.17f, 0.49f), V(0.15f, -0.12f, 0.47f), V(1f, 0.05f, 0.08f), twist: 0.3f, lean: -0.05f),
        K(V(-0.08f, 0.18f, 0.49f), V(0.16f, -0.11f, 0.48f), V(1f, 0.04f, 0.08f), twist: 0.36f, lean: -0.07f, footR: V(0.05f, 0.075f, 0.03f)),
        K(V(0.14f, 0.11f, 0.49f), V(0.04f, -0.16f, 0.45f), V(1f, 0f, 0.05f), twist: 0.05f, lean: 0.12f, footR: V(0.10f, 0.075f, 0.015f)),
        K(V(0.33f, 0.04f, 0.49f), V(-0.06f, -0.18f, 0.45f), V(1f, -0.05f, 0f), twist: -0.28f, lean: 0.28f, pelvisZ: 0.34f, pelvisX: 0.05f, footR: V(0.17f, 0.075f, 0), footL: StepBackL, cloak: 0.7f),
        K(V(0.29f, 0.05f, 0.47f), V(-0.05f, -0.18f, 0.44f), V(1f, -0.05f, -0.05f), twist: -0.22f, lean: 0.24f, pelvisZ: 0.345f, pelvisX: 0.045f, footR: V(0.17f, 0.075f, 0), footL: StepBackL, cloak: 0.5f),
        K(V(0.10f, 0.15f, 0.44f), V(0.08f, -0.15f, 0.41f), V(0.7f, 0.1f, -0.3f), lean: 0.08f, footR: V(0.06f, 0.075f, 0)),
    };

    /// <summary>Rising cut: from low on the right up across the body to high on the left.</summary>
    private static readonly PoseKey[] Rising =
    {
        K(V(0.10f, 0.15f, 0.44f), V(0.10f, -0.15f, 0.44f), V(0.6f, 0.25f, -0.4f)),
        K(V(0.00f, 0.21f, 0.30f), V(0.13f, -0.13f, 0.48f), V(-0.4f, 0.5f, -0.75f), twist: 0.35f, lean: 0.14f, pelvisZ: 0.345f),
        K(V(-0.03f, 0.22f, 0.28f), V(0.14f, -0.12f, 0.49f), V(-0.6f, 0.35f, -0.7f), twist: 0.42f, lean: 0.18f, pelvisZ: 0.335f, footL: V(0.07f, -0.08f, 0)),
        K(V(0.18f, 0.11f, 0.44f), V(0.06f, -0.16f, 0.45f), V(0.75f, 0.2f, -0.25f), twist: 0.05f, lean: 0.08f, pelvisZ: 0.35f),
        K(V(0.21f, -0.04f, 0.67f), V(-0.03f, -0.18f, 0.42f), V(0.45f, -0.45f, 0.78f), twist: -0.32f, lean: -0.06f, footR: StepR, footL: StepBackL, headPitch: -0.1f, cloak: 0.7f),
        K(V(0.12f, -0.08f, 0.73f), V(-0.03f, -0.18f, 0.42f), V(0f, -0.5f, 0.87f), twist: -0.38f, lean: -0.08f, footR: StepR, footL: StepBackL, headPitch: -0.12f, cloak: 0.5f),
        K(V(0.10f, 0.14f, 0.44f), V(0.07f, -0.15f, 0.41f), V(0.6f, 0.2f, -0.4f), twist: -0.1f, footR: V(0.05f, 0.075f, 0)),
    };

    /// <summary>
    /// Drawing the bow: the off hand takes the bow and holds it out at the target, the weapon hand nocks, draws to the
    /// chin and lets go on frame 4 (the arrow leaves), then takes the bow back; the weapon here is the bow's upper limb.
    /// </summary>
    private static readonly PoseKey[] Draw =
    {
        K(V(0.17f, 0.05f, 0.50f), V(0.18f, -0.02f, 0.50f), V(0.2f, -0.05f, 1f), twist: -0.1f, bowLeft: true),
        K(V(0.22f, 0.00f, 0.57f), V(0.28f, -0.07f, 0.56f), V(0.12f, -0.05f, 1f), twist: -0.2f, bow: 0.1f, bowLeft: true),
        K(V(0.11f, 0.05f, 0.60f), V(0.30f, -0.07f, 0.57f), V(0.1f, -0.05f, 1f), twist: -0.28f, bow: 0.6f, bowLeft: true, footR: V(-0.02f, 0.08f, 0)),
        K(V(0.03f, 0.09f, 0.62f), V(0.31f, -0.07f, 0.57f), V(0.08f, -0.05f, 1f), twist: -0.32f, bow: 1f, bowLeft: true, footR: V(-0.03f, 0.08f, 0)),
        K(V(-0.04f, 0.14f, 0.65f), V(0.32f, -0.07f, 0.56f), V(0.1f, -0.05f, 1f), twist: -0.32f, lean: -0.03f, bowLeft: true, footR: V(-0.03f, 0.08f, 0), cloak: 0.5f),
        K(V(-0.03f, 0.17f, 0.57f), V(0.29f, -0.08f, 0.53f), V(0.16f, -0.05f, 1f), twist: -0.28f, bowLeft: true, footR: V(-0.03f, 0.08f, 0), cloak: 0.4f),
        K(V(0.13f, 0.14f, 0.45f), V(0.08f, -0.15f, 0.42f), V(0.2f, 0.05f, 1f), twist: -0.1f),
    };

    /// <summary>The wizard's cast: the staff is gathered up, then pointed at the foe as the magic peaks (frame 5).</summary>
    private static readonly PoseKey[] StaffCast =
    {
        K(V(0.08f, 0.15f, 0.44f), V(0.08f, -0.15f, 0.44f), V(0.1f, 0.1f, 1f), glow: 0.1f),
        K(V(0.02f, 0.15f, 0.52f), V(0.12f, -0.14f, 0.50f), V(-0.1f, 0.1f, 1f), lean: -0.04f, glow: 0.25f),
        K(V(0.00f, 0.15f, 0.58f), V(0.14f, -0.13f, 0.58f), V(-0.2f, 0.1f, 1f), lean: -0.08f, headPitch: -0.1f, glow: 0.45f),
        K(V(0.08f, 0.14f, 0.63f), V(0.16f, -0.12f, 0.64f), V(0.3f, 0.05f, 1f), lean: -0.04f, glow: 0.65f),
        K(V(0.24f, 0.10f, 0.58f), V(0.10f, -0.15f, 0.58f), V(0.85f, 0f, 0.55f), lean: 0.14f, twist: -0.1f, footR: V(0.08f, 0.075f, 0), glow: 0.85f, cloak: 0.6f),
        K(V(0.30f, 0.08f, 0.56f), V(0.08f, -0.16f, 0.55f), V(0.95f, 0f, 0.32f), lean: 0.2f, twist: -0.15f, footR: V(0.11f, 0.075f, 0), glow: 1f, cloak: 0.7f),
        K(V(0.20f, 0.12f, 0.50f), V(0.08f, -0.15f, 0.48f), V(0.6f, 0.05f, 0.8f), lean: 0.1f, footR: V(0.08f, 0.075f, 0), glow: 0.5f, cloak: 0.4f),
        K(V(0.08f, 0.15f, 0.42f), V(0.07f, -0.15f, 0.41f), V(0.2f, 0.1f, 1f), glow: 0.15f),
    };

    /// <summary>A spell: both hands gather low, rise with the light and open wide over the head at the peak (frame 5).</summary>
    private static readonly PoseKey[] Raise =
    {
        K(V(0.10f, 0.14f, 0.42f), V(0.10f, -0.14f, 0.42f), glow: 0.1f),
        K(V(0.17f, 0.05f, 0.43f), V(0.17f, -0.05f, 0.43f), V(0.6f, 0.1f, -0.4f), lean: 0.1f, headPitch: 0.1f, glow: 0.25f, pole: V(0.3f, 0.1f, 1f)),
        K(V(0.19f, 0.06f, 0.50f), V(0.19f, -0.06f, 0.50f), V(0.7f, 0.1f, 0.1f), lean: 0.06f, glow: 0.4f, pole: V(0.3f, 0.1f, 1f)),
        K(V(0.15f, 0.10f, 0.66f), V(0.15f, -0.10f, 0.66f), V(0.5f, 0.1f, 0.8f), lean: -0.04f, headPitch: -0.1f, glow: 0.6f, pole: V(0.2f, 0.1f, 1f)),
        K(V(0.10f, 0.15f, 0.80f), V(0.10f, -0.15f, 0.80f), V(0.25f, 0.15f, 1f), lean: -0.1f, headPitch: -0.2f, glow: 0.85f, pole: V(0.1f, 0.1f, 1f), squash: -0.02f),
        K(V(0.07f, 0.19f, 0.84f), V(0.07f, -0.19f, 0.84f), V(0.1f, 0.3f, 1f), lean: -0.12f, headPitch: -0.22f, glow: 1f, pole: V(0.05f, 0.15f, 1f), squash: -0.03f, cloak: 0.5f),
        K(V(0.12f, 0.18f, 0.58f), V(0.12f, -0.18f, 0.58f), V(0.5f, 0.2f, 0.3f), lean: 0f, glow: 0.5f, cloak: 0.4f),
        K(V(0.08f, 0.15f, 0.40f), V(0.08f, -0.15f, 0.40f), glow: 0.15f),
    };

    /// <summary>The leap: crouch, spring up with the weapon raised, and crash down on frame 5 where the blow lands.</summary>
    private static readonly PoseKey[] Leap =
    {
        K(V(0.02f, 0.16f, 0.32f), V(0.03f, -0.16f, 0.32f), V(0.3f, 0.3f, -0.8f), lean: 0.22f, pelvisZ: 0.31f, headPitch: -0.1f),
        K(V(-0.08f, 0.17f, 0.30f), V(-0.07f, -0.17f, 0.30f), V(-0.4f, 0.3f, -0.8f), lean: 0.3f, pelvisZ: 0.27f, headPitch: -0.15f, squash: 0.04f),
        K(V(0.10f, 0.14f, 0.70f), V(0.12f, -0.14f, 0.62f), V(-0.3f, 0.1f, 1f), lean: 0.05f, lift: 0.1f, footR: V(-0.02f, 0.07f, 0.02f), footL: V(-0.01f, -0.07f, 0.02f), toeR: -0.4f, toeL: -0.4f, squash: -0.04f, cloak: 0.8f),
        K(V(0.00f, 0.12f, 0.80f), V(0.14f, -0.14f, 0.58f), V(-0.7f, 0.05f, 0.7f), lean: -0.08f, lift: 0.26f, pelvisZ: 0.35f, footR: V(0.06f, 0.07f, 0.11f), footL: V(0.02f, -0.07f, 0.08f), headPitch: -0.1f, cloak: 1f),
        K(V(0.14f, 0.09f, 0.74f), V(0.12f, -0.15f, 0.52f), V(0.4f, 0f, 1f), lean: 0.1f, lift: 0.15f, footR: V(0.08f, 0.07f, 0.06f), footL: V(0.0f, -0.07f, 0.04f), cloak: 0.9f),
        K(V(0.27f, 0.06f, 0.28f), V(0.00f, -0.17f, 0.36f), V(0.92f, 0f, -0.42f), lean: 0.36f, pelvisZ: 0.29f, footR: StepR, footL: StepBackL, headPitch: 0.15f, squash: 0.05f, cloak: 0.3f),
        K(V(0.20f, 0.09f, 0.33f), V(0.03f, -0.16f, 0.36f), V(0.7f, 0.1f, -0.7f), lean: 0.22f, pelvisZ: 0.33f, footR: StepR, cloak: 0.2f),
        K(V(0.08f, 0.15f, 0.38f), V(0.06f, -0.15f, 0.38f), V(0.55f, 0.2f, -0.6f), lean: 0.06f, footR: V(0.04f, 0.075f, 0)),
    };

    /// <summary>Death: struck back, the knees give, the body topples backwards and lies still (the last frame is held).</summary>
    private static readonly PoseKey[] Fall =
    {
        K(V(0.00f, 0.21f, 0.48f), V(0.00f, -0.21f, 0.48f), V(0.3f, 0.6f, 0.2f), lean: -0.25f, headPitch: -0.3f, pelvisX: -0.02f),
        K(V(-0.04f, 0.24f, 0.52f), V(-0.04f, -0.24f, 0.52f), V(0.1f, 0.7f, 0.3f), lean: -0.32f, headPitch: -0.35f, pelvisX: -0.04f, footL: V(-0.04f, -0.08f, 0)),
        K(V(-0.02f, 0.22f, 0.44f), V(-0.02f, -0.22f, 0.44f), V(0.2f, 0.8f, 0f), lean: -0.2f, headPitch: -0.2f, pelvisZ: 0.3f, pelvisX: -0.03f, fall: 0.08f),
        K(V(0.00f, 0.22f, 0.40f), V(0.00f, -0.22f, 0.40f), V(0.3f, 0.8f, -0.2f), lean: -0.1f, headPitch: -0.1f, pelvisZ: 0.26f, fall: 0.22f),
        K(V(-0.02f, 0.24f, 0.42f), V(-0.02f, -0.24f, 0.42f), V(0.3f, 0.9f, -0.3f), lean: -0.05f, headPitch: -0.2f, pelvisZ: 0.28f, fall: 0.48f),
        K(V(-0.04f, 0.27f, 0.46f), V(-0.04f, -0.27f, 0.46f), V(0.2f, 1f, -0.1f), lean: 0f, headPitch: -0.25f, pelvisZ: 0.32f, fall: 0.78f),
        K(V(-0.06f, 0.29f, 0.50f), V(-0.06f, -0.29f, 0.50f), V(0.1f, 1f, 0f), lean: 0f, headPitch: -0.3f, pelvisZ: 0.34f, fall: 1.03f),
        K(V(-0.06f, 0.29f, 0.50f), V(-0.06f, -0.29f, 0.50f), V(0.1f, 1f, 0f), lean: 0f, headPitch: -0.3f, pelvisZ: 0.34f, fall: 1f),
    };
}
