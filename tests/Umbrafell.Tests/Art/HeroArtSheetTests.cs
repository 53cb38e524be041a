/*
 * Builds heroes from their template layers on a headless host, checks that the walk changes on
 * each frame, and draws contact sheets on request. Doll is the shared step: it dresses one hero
 * and advances its animators to a chosen frame. NewScene sizes the canvas and camera for a grid
 * and returns the function that places dolls in it. The test goes on to ClassSheet and AspectSheet
 * only after its checks pass and when UMBRAFELL_ART_DIR is set.
 */
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Heroes;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>
/// Heroes put together from their real template layers on the headless host. With UMBRAFELL_ART_DIR set, contact
/// sheets are written there to be looked at: per class, walk, strike and cast frames facing SE and NW, each also
/// mirrored; and every class at aspects 0 to 8.
/// </summary>
public class HeroArtSheetTests
{
    private const float CellW = 1.0f, CellH = 1.25f;

    // Walking is a real cycle: the legs and the body change on every one of the eight frames, in both facings.
    [Fact]
    public void WalkChangesEveryFrameInBothFacings()
    {
        // One cell is enough, because a single doll stands in the scene at a time and is read
        // through its sprites, not through a snapshot.
        var scene = NewScene(1, 1, out _);
        foreach (var hero in HeroClasses.All)
            foreach (var facing in HeroClips.Facings)
                foreach (var layer in new[] { HeroLayer.Foots, HeroLayer.Chest })
                {
                    var seen = new HashSet<string>();
                    for (int k = 0; k < 8; k++)
                    {
                        var doll = Doll(scene, hero, Vector2.Zero, facing, false, new HeroState("Running", "", HeroMove.Running, true), k, 0);
                        var sprite = doll.Find(layer.ToString())!.GetComponent<SpriteRenderer>()!.Sprite!;
                        seen.Add(Signature(sprite));
                        // Removed at once, so dolls do not pile up at the same spot in the shared
                        // scene.
                        doll.DestroyImmediate();
                    }
                    // The set drops duplicates, so a count of 8 means no two frames of the cycle
                    // look the same.
                    Assert.True(seen.Count == 8, $"{hero.Name} {facing} {layer}: only {seen.Count} distinct walk frames");
                }

        string? dir = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR");
        if (dir == null) return;
        Directory.CreateDirectory(dir);
        foreach (var hero in HeroClasses.All) ClassSheet(hero, Path.Combine(dir, $"hero-{hero.Name}.png"));
        AspectSheet(Path.Combine(dir, "hero-aspects.png"));
    }

    private static string Signature(SpriteAsset s)
    {
        // Hashes the pivot and the alpha of every second pixel, so a mere recolouring does not
        // count as movement but a shifted outline or pivot does. HashCode is seeded per process,
        // so signatures may only be compared within one run.
        var hash = new HashCode();
        hash.Add(s.Pivot);
        for (int y = 0; y < s.Rect.Height; y += 2)
            for (int x = 0; x < s.Rect.Width; x += 2) hash.Add(s.GetPixel(x, y).A);
        return $"{s.Rect.Width}x{s.Rect.Height}:{hash.ToHashCode()}";
    }

    private static void ClassSheet(HeroClass hero, string file)
    {
        var cols = new List<(HeroState State, int Frame)>();
        for (int k = 0; k < 8; k++) cols.Add((new HeroState("Running", "", HeroMove.Running, true), k));
        // The archer shows its shot in place of a melee strike; the other classes show strike
        // variant 0.
        var strike = hero.Name == "Archer" ? new HeroState("Shoot", "", HeroMove.Shoot, true) : new HeroState("Attack", "0", HeroMove.Attack0, true);
        for (int k = 0; k < HeroClips.AttackFrames; k++) cols.Add((strike, k));
        var spell = hero.Name switch
        {
            "Wizard" => new HeroState("Cast", "", HeroMove.Cast, true),
            "Warrior" => new HeroState("Jump", "", HeroMove.Jump, true),
            _ => new HeroState("Magic", "", HeroMove.Magic, true),
        };
        for (int k = 0; k < HeroClips.SpellFrames; k++) cols.Add((spell, k));
        // Each row pairs a facing with a mirror flag, giving four views of the same columns.
        var rows = new[] { (Facing.SE, false), (Facing.NW, false), (Facing.SE, true), (Facing.NW, true) };
        var scene = NewScene(cols.Count, rows.Length, out var place);
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < cols.Count; c++)
                Doll(scene, hero, place(c, r), rows[r].Item1, rows[r].Item2, cols[c].State, cols[c].Frame, 0);
        SceneSnapshot.WritePng(scene, file);
    }

    private static void AspectSheet(string file)
    {
        var scene = NewScene(HeroAspects.Count, HeroClasses.All.Count * 2, out var place);
        int row = 0;
        foreach (var hero in HeroClasses.All)
            foreach (var facing in HeroClips.Facings)
            {
                for (int a = 0; a < HeroAspects.Count; a++)
                    Doll(scene, hero, place(a, row), facing, false, new HeroState("Stop", "", HeroMove.Stop, true), 0, a);
                row++;
            }
        SceneSnapshot.WritePng(scene, file);
    }

    private static Scene NewScene(int cols, int rows, out Func<int, int, Vector2> place)
    {
        // The canvas is the grid's world size times the pixels per unit, and the camera's half
        // height is half the grid's, so the view covers the grid exactly.
        int w = (int)(cols * CellW * ArtScale.PixelsPerUnit), h = (int)(rows * CellH * ArtScale.PixelsPerUnit);
        var host = new HeadlessHost(null, w, h);
        GameApp.Configure(host);
        host.RegisterScene("HeroSheet", _ => { });
        host.LoadSceneNow("HeroSheet");
        var scene = host.CurrentScene;
        scene.Camera.OrthographicSize = rows * CellH / 2;
        scene.Camera.Position = new Vector2(cols * CellW / 2, -rows * CellH / 2);
        scene.Camera.Background = new Color(0.36f, 0.42f, 0.33f);
        // Rows run downwards from y 0, and the feet stand 0.22 above the cell's lower edge. Column
        // 2, row 1 gives x 2.5 and y -2.28, in a cell reaching down to -2.5.
        place = (c, r) => new Vector2(c * CellW + CellW / 2, -(r * CellH) - CellH + 0.22f);
        return scene;
    }

    /// <summary>
    /// A hero wearing aspect <paramref name="aspect"/> on every layer (its class's weapon at aspect 1 and up; an archer's
    /// off hand stays empty, its quiver on its back), shown at one frame of a state.
    /// </summary>
    private static GameObject Doll(Scene scene, HeroClass hero, Vector2 at, Facing facing, bool mirror, HeroState state, int frame, int aspect)
    {
        var root = scene.CreateObject(hero.Name);
        root.LocalPosition = new Vector3(at, 0);
        if (mirror) root.LocalScale = new Vector3(-1, 1, 1);
        scene.Instantiate(HeroTemplates.ShadowTemplate, new Vector3(at, 0), root);
        // The layers must exist before the loop below, which finds each one by its HeroLayer name.
        HeroTemplates.AddLayers(root, hero);
        var weapon = HeroArt.StartingWeapon(hero);
        // Aspect 0 still gets a weapon: it is raised to 1, so the weapon layer uses appearance 2
        // while the other layers use appearance 1.
        int weaponAspect = Math.Max(1, aspect);
        foreach (var layer in Enum.GetValues<HeroLayer>())
        {
            // The archer's left hand has its own case ahead of the default, which keeps it at
            // aspect 0 whatever aspect was asked for.
            var set = layer switch
            {
                HeroLayer.Right => new HeroSet(hero, layer, weapon, weaponAspect + 1, weaponAspect),
                HeroLayer.Left when hero.Name == "Archer" => new HeroSet(hero, layer, WeaponKind.None, 1, 0),
                _ => new HeroSet(hero, layer, WeaponKind.None, aspect + 1, aspect),
            };
            var animator = root.Find(layer.ToString())!.GetComponent<Animator>()!;
            animator.SetAnimationSet(set.AnimationPath);
            // State names end in the appearance number, so the name is built from the same set
            // that was just assigned.
            animator.Play(state.Name(facing, set.Appearance));
            animator.Speed = 1;
            // Turns a frame number into seconds of play: at 10 frames a second, frame 3 would need
            // 0.3 seconds. Each layer advances by the same time, which keeps them on one frame.
            animator.Advance(frame / HeroClips.Timing[state.Motion].FrameRate);
        }
        return root;
    }
}
