using System.Numerics;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Enemies;

internal enum Ears { None, Pointed, Round, Floppy }
internal enum TailKind { None, Bushy, Thin, Reptile, Spade }

[Flags]
internal enum Coat
{
    None = 0, Mane = 1, Scutes = 2, Horns = 4, Wings = 8, Whiskers = 16, Embers = 32, Warts = 64, Throat = 128, Spines = 256, Stripes = 512,
}

/// <summary>
/// Everything on four legs: hounds, rats, the crocodile, the spitting toad and the dragon. The body is a tapered trunk
/// between the hips and the withers, a neck, a head with a snout and a jaw, four two- or three-jointed legs placed by
/// reach, and a tail; a trot moves the legs in diagonal pairs. Numbers are world units at scale 1.
/// </summary>
internal sealed partial record QuadrupedRig : Rig
{
    /// <summary>From the hips to the withers.</summary>
    public float Length { get; init; } = 0.32f;
    /// <summary>Height of the withers over the ground.</summary>
    public float LegHeight { get; init; } = 0.24f;
    public float Girth { get; init; } = 0.075f;
    public float HipGirth { get; init; } = 0.065f;
    public float LegRadius { get; init; } = 0.022f;
    public float NeckLength { get; init; } = 0.09f;
    /// <summary>How far the neck rises from level, radians.</summary>
    public float NeckRise { get; init; } = 0.8f;
    public float HeadRadius { get; init; } = 0.06f;
    public float Snout { get; init; } = 0.08f;
    public float SnoutRadius { get; init; } = 0.03f;
    public Ears Ears { get; init; } = Ears.Pointed;
    public float EarSize { get; init; } = 1f;
    public TailKind Tail { get; init; } = TailKind.Bushy;
    public float TailLength { get; init; } = 0.22f;
    /// <summary>0: legs straight under the body; 1: sprawled out to the sides, as a lizard's.</summary>
    public float Sprawl { get; init; }
    public Coat Coat { get; init; }
    /// <summary>Spits at its foe instead of biting.</summary>
    public bool Spits { get; init; }
    public float Wingspan { get; init; } = 0.8f;

    public override Vector2 Body => new(Length * 0.75f + HeadRadius * 2 + Snout * 0.6f, LegHeight + Girth + HeadRadius * 1.5f);

    public bool Has(Coat c) => (Coat & c) != 0;

    public override void Build(Figure f, EnemyLook look, Beat beat) => new Parts(this, f, look, beat).Draw();
}
