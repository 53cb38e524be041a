using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Auras;
using Umbrafell.Art.Enemies;
using Umbrafell.Art.Projectiles;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>What flies and what flashes: every shot, hit effect and aura has its drawn states, and the game's templates play them.</summary>
public class ProjectileArtTests
{
    private static readonly string[] Shots =
    {
        "Arrow", "Lightning", "FireBall", "FireWave", "IceBall", "IceRing", "LavaBall", "Poison", "Web", "ManaBall", "HolyBall", "Death",
    };

    private static readonly string[] Effects = { "Missed", "Ice", "Explosion", "Choc", "HolyEffect", "DeathEffect" };

    private static readonly string[] Auras = { "YellowCircle", "RedCircle", "RedBubbles", "Lightning", "Fire", "BlueCircle", "GreenCircle", "RedStar" };

    private static Resources Registered()
    {
        var r = new Resources();
        Content.RegisterAll(r);
        return r;
    }

    // A shot flies in a loop that moves (no two frames alike) and ends in an impact that destroys it on its last frame;
    // an effect plays once and destroys itself the same way; an aura glows in a moving loop.
    [Fact]
    public void EveryShotEffectAndAuraHasItsStates()
    {
        var r = Registered();
        Assert.Equal(Shots.Order(), ProjectileArt.Names.Order());
        foreach (var name in Shots)
        {
            var set = r.Load<AnimationSet>(ProjectileArt.AnimationsPath(name));
            var fly = set.Get("Fly")!;
            Assert.True(fly.Loop && fly.Events.Count == 0 && fly.Frames.Count >= 4, $"{name} does not fly in a loop");
            Assert.Equal(fly.Frames.Count, fly.Frames.Select(EnemyArtPixels.Signature).Distinct().Count());
            EndsWithDestroy(set.Get("Impact"), name);
        }
        foreach (var name in Effects) EndsWithDestroy(r.Load<AnimationSet>(ProjectileArt.EffectPath(name)).Get("Play"), name);
        foreach (var name in AuraArt.Names)
        {
            var glow = r.Load<AnimationSet>(AuraArt.AnimationsPath(name)).Get("Glow")!;
            Assert.True(glow.Loop && glow.Frames.Count == glow.Frames.Select(EnemyArtPixels.Signature).Distinct().Count(), $"{name} does not glow in a moving loop");
        }
    }

    // The game's projectile and effect templates play the drawn sets, not stand-ins.
    [Fact]
    public void TheGamesTemplatesPlayTheDrawnSets()
    {
        var host = new HeadlessHost();
        GameApp.Configure(host);
        host.LoadSceneNow("Main");
        var templates = new[]
        {
            ("Projectiles/Sprite/Arrow", "Arrow"), ("Projectiles/Sprite/FireArrow", "Arrow"), ("Projectiles/Enemies/Arrow", "Arrow"),
            ("Projectiles/Sprite/Lightning", "Lightning"), ("Projectiles/Sprite/FireBall", "FireBall"), ("Projectiles/Sprite/IceBall", "IceBall"),
            ("Projectiles/Sprite/FireWave", "FireWave"), ("Projectiles/Sprite/DeathBall", "Death"), ("Projectiles/Sprite/Death", "Death"),
            ("Projectiles/Sprite/ManaBall", "ManaBall"), ("Projectiles/Sprite/HolyBall", "HolyBall"), ("Projectiles/Enemies/Web", "Web"),
            ("Projectiles/Enemies/Poison", "Poison"), ("Projectiles/Enemies/LavaBall", "LavaBall"), ("Projectiles/Sprite/IceRing", "IceRing"),
        };
        foreach (var (path, art) in templates)
        {
            var o = host.CurrentScene.Instantiate(path, Vector3.Zero);
            Assert.Equal(ProjectileArt.AnimationsPath(art), o.GetComponent<Animator>()!.Set!.Name);
        }
        foreach (var name in Effects)
        {
            var o = host.CurrentScene.Instantiate("Effect/" + name, Vector3.Zero);
            Assert.Equal(ProjectileArt.EffectPath(name), o.GetComponent<Animator>()!.Set!.Name);
        }
    }

    // Every aura the elite and boss tables name lies on the floor under its wearer, glowing in a loop, and widens to a
    // boss's body; under the hero it keeps its size.
    [Fact]
    public void AurasLieUnderTheirWearerSizedToIt()
    {
        var host = new HeadlessHost();
        GameApp.Configure(host);
        host.LoadSceneNow("Main");
        var scene = host.CurrentScene;
        var dragon = scene.CreateObject("Dragon");
        var hero = scene.CreateObject("Warrior");
        Assert.Equal(Auras.Order(), AuraTemplates.Names.Order());
        var onDragon = Auras.Select(a => scene.Instantiate("Effect/" + a, Vector3.Zero, dragon)).ToList();
        var onHero = scene.Instantiate("Effect/RedCircle", Vector3.Zero, hero);
        host.RunFrames(2);
        foreach (var aura in onDragon)
        {
            var r = aura.GetComponent<SpriteRenderer>()!;
            Assert.Equal("Floors", r.SortingLayerName);
            Assert.NotNull(r.Sprite);
            var animator = aura.GetComponent<Animator>()!;
            Assert.True(animator.Set!.Get(animator.CurrentState!)!.Loop, $"{aura.Name} does not glow on");
            Assert.True(aura.LocalScale.X * r.Sprite!.Size.X * AuraFit.RingShare >= EnemyArt.BodySize("Dragon").X, $"{aura.Name} is narrower than the dragon");
        }
        Assert.Equal(1f, onHero.LocalScale.X);
    }

    [Fact]
    public void DrawingIsDeterministic()
    {
        ArtRegistry.ClearCache();
        var a = Registered().Load<SpriteSheet>(ProjectileArt.Sheet);
        ArtRegistry.ClearCache();
        var b = Registered().Load<SpriteSheet>(ProjectileArt.Sheet);
        Assert.True(a.Texture.Pixels.SequenceEqual(b.Texture.Pixels));
    }

    private static void EndsWithDestroy(AnimationClip? clip, string name)
    {
        Assert.True(clip is { Loop: false }, $"{name} does not play once");
        Assert.Equal(new[] { (clip!.Frames.Count - 1, "Destroy") }, clip.Events.Select(e => (e.Frame, e.Function)).ToArray());
        Assert.All(clip.Frames, Assert.NotNull);
    }
}
