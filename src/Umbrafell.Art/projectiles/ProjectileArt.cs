using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Art.Projectiles;

/// <summary>
/// The drawings of everything that flies and of the hit effects. A projectile's set lives at
/// <see cref="AnimationsPath"/>(name) for the names "Arrow", "Lightning", "FireBall", "FireWave", "IceBall",
/// "IceRing", "LavaBall", "Poison", "Web", "ManaBall", "HolyBall", "Death", with the looping state "Fly" and the
/// one-shot state "Impact" (event "Destroy" on its last frame). A hit effect's set lives at
/// <see cref="EffectPath"/>(name) with one one-shot state "Play" (event "Destroy" on its last frame). Flying pictures
/// point along +x (the game turns them along their flight) with the pivot on the head of the shot and the trail
/// behind it; all projectiles share one sheet, all hit effects another.
/// </summary>
public static class ProjectileArt
{
    public static string AnimationsPath(string name) => "Animations/Projectiles/" + name;
    public static string EffectPath(string name) => "Animations/Effect/" + name;

    public const string Sheet = "Projectiles/Drawn", EffectSheet = "Effects/Hits";
    public const string Fly = "Fly", Impact = "Impact", Play = "Play", Destroy = "Destroy";

    public static IEnumerable<string> Names => ProjectileLooks.Table.Select(l => l.Name);
    public static IEnumerable<string> Effects => EffectLooks.Table.Select(l => l.Name);

    /// <summary>Registers every projectile's and hit effect's sheet and set; nothing is drawn until first loaded.</summary>
    public static void Register(Resources resources)
    {
        ArtRegistry.Sheet(resources, Sheet, DrawProjectiles);
        foreach (var look in ProjectileLooks.Table)
            ArtRegistry.Animations(resources, AnimationsPath(look.Name), Sheet,
                new ClipSpec(Fly, look.Name + Fly, 15f, true),
                new ClipSpec(Impact, look.Name + Impact, look.ImpactRate, false, new AnimationEvent(look.ImpactFrames - 1, Destroy)));
        ArtRegistry.Sheet(resources, EffectSheet, DrawEffects);
        foreach (var look in EffectLooks.Table)
            ArtRegistry.Animations(resources, EffectPath(look.Name), EffectSheet,
                new ClipSpec(Play, look.Name, 16f, false, new AnimationEvent(look.Frames - 1, Destroy)));
    }

    private static void DrawProjectiles(SheetBuilder b)
    {
        foreach (var look in ProjectileLooks.Table)
        {
            var fly = look.FlySize;
            b.AddFrames(look.Name + Fly, ProjectileLooks.FlyFrames, fly.X, fly.Y, new Vector2(look.FlyPivotX, 0.5f), (c, k) => look.DrawFly(c, k));
            var hit = look.ImpactSize;
            b.AddFrames(look.Name + Impact, look.ImpactFrames, hit.X, hit.Y, SheetBuilder.Center,
                (c, k) => look.DrawImpact(c, Motion.Progress(k, look.ImpactFrames), k));
        }
    }

    private static void DrawEffects(SheetBuilder b)
    {
        foreach (var look in EffectLooks.Table)
            b.AddFrames(look.Name, look.Frames, look.Size.X, look.Size.Y, SheetBuilder.Center,
                (c, k) => look.Draw(c, Motion.Progress(k, look.Frames), k));
    }
}
