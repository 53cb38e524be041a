using System.Numerics;
using Umbrafell.Art.Enemies;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The enemy templates "Enemies/" + folder + "/" + kind, one per row of <see cref="EnemyKinds"/>: a drawn, animated
/// body on "Sprites" with a touch box the size of the body, and the enemy's component carrying the row's values.
/// A kind whose drawings are not registered plays a stand-in set made of its placeholder picture, with the same
/// states and events, so it fights all the same.
/// </summary>
public static class EnemyTemplates
{
    public const string Layer = "Sprites";
    private const string StandInPrefix = "Placeholder/Animations/Enemies/";
    private const float StandInRate = 12f;

    public static void Register(Resources resources)
    {
        // The shots the enemies fire and the effects their hits show.
        ProjectileTemplates.Register(resources);
        var kinds = EnemyKinds.All
            .Select(k => new EnemyArtKind(k.Kind, k.Folder, k.Shoots ? EnemyAttack.Shot : EnemyAttack.Melee, EnemyManager.Bosses.ContainsKey(k.Kind)))
            .ToList();
        EnemyArt.Register(resources, kinds);
        foreach (var row in EnemyKinds.All)
        {
            string set = EnemyArt.AnimationsPath(row.Kind);
            if (!resources.Has(set))
            {
                set = StandInPrefix + row.Kind;
                RegisterStandIn(resources, set, row);
            }
            var body = EnemyArt.BodySize(row.Kind);
            resources.RegisterTemplate(row.Path, o => Build(o, row, set, body));
        }
    }

    private static void Build(GameObject o, EnemyKind row, string set, Vector2 body)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingLayerName = Layer;
        r.SortingOrder = 1;
        o.AddComponent<Animator>().SetAnimationSet(set);
        var box = o.AddComponent<BoxCollider>();
        // Feet on the origin: the box stands on them.
        box.Size = body;
        box.Offset = new Vector2(0, body.Y / 2);
        row.Apply(o.AddComponent<EnemyManager>());
    }

    // The placeholder picture in every state, each state as long as a drawn one and firing the same events.
    private static void RegisterStandIn(Resources resources, string path, EnemyKind row)
    {
        resources.Register(path, () =>
        {
            var standing = PlaceholderStageArt.EnemyPicture(resources, row.Path);
            var fallen = PlaceholderStageArt.FallenEnemyPicture(resources, row.Path);
            string blow = row.Shoots ? "Shoot" : "Strike";
            var clips = new List<AnimationClip>();
            foreach (var facing in new[] { "SE", "NW" })
            {
                clips.Add(Clip("Stop" + facing, standing, 1, true));
                clips.Add(Clip("Walking" + facing, standing, 1, true));
                clips.Add(Clip("Attack" + facing, standing, 8, false, new AnimationEvent(4, blow), new AnimationEvent(7, "AttackEnd")));
                clips.Add(Clip("Hit" + facing, standing, 4, false, new AnimationEvent(3, "HitEnd")));
                if (row.Kind == "Dragon")
                    clips.Add(Clip("Fire" + facing, standing, 10, false, new AnimationEvent(5, "Strike"), new AnimationEvent(9, "AttackEnd")));
            }
            clips.Add(Clip("Dead", fallen, 1, false));
            return new AnimationSet(path, clips);
        });
    }

    private static AnimationClip Clip(string state, SpriteAsset? picture, int frames, bool loop, params AnimationEvent[] events) =>
        new(state, Enumerable.Repeat(picture, frames).ToArray(), StandInRate, loop, events);
}
