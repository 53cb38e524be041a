/*
 * Yields the crypts' kinds, choosing a rig by body: Spider, Viper and Ghost have one each, while
 * the others share the humanoid rig and differ by head, torso, weapon and extras. Movement comes
 * from the rig and the common timings, so no row holds any frames.
 */
namespace Umbrafell.Art.Enemies;

internal static partial class EnemyLooks
{
    // The crypts' monsters: grey stone and old bone, the walking dead and their crowned king.
    private static IEnumerable<Row> Dungeon()
    {
        const string F = "Dungeon";
        yield return new(F, new("Spider", 1f, P("#5a4a3a", "#a08a6a", "#2a2018", "#d8c8a8", "#ff3a2a"), Spider with { Mark = Mark.Spots }));
        yield return new(F, new("Viper", 1f, P("#3a6a3a", "#b8d080", "#1a2a14", "#f8f0e0", "#ff4020"), new SerpentRig
        {
            Length = 0.95f, Radius = 0.064f, HeadRadius = 0.085f, Rise = 0.38f, Hood = true,
        }));
        yield return new(F, new("Ghost", 1f, P("#dfe8f4", "#9ab0d0", "#5a6a8a", "#ffffff", "#1a2230"), new SpiritRig { Tall = 0.8f })
        {
            // These belong to the look, not the rig. Pose builds the body first and sizes the glow
            // from its bounds, so bounds 0.8 high give 0.8 / 2 × 1.1 = 0.44, and the glow follows
            // each pose.
            Alpha = 0.72f, Aura = H("#a8d0ff"),
        });
        yield return new(F, new("Zombie", 0.98f, P("#7d9a6a", "#a0b48a", "#3a4a30", "#d8d0b0", "#e8f0a0"), new HumanoidRig
        {
            Head = HeadKind.Zombie, Torso = TorsoKind.Rags, Cloth = M("#5a5a6a"), Gait = Gait.Shamble, Hunch = 0.12f,
        }));
        yield return new(F, new("SkeletWarrior", 1f, P("#e6dfc8", "#f0ead8", "#3a3430", "#e6dfc8", "#ff4a3a"), new HumanoidRig
        {
            Head = HeadKind.Skull, Torso = TorsoKind.Ribs, Weapon = Weapon.Sword, Extras = Extra.Shield | Extra.Helmet, Metal = M("#7a7068"),
        }));
        // The bow needs the shot flag to match: "Shoot" then comes on frame 4 and "AttackEnd" on
        // frame 6.
        yield return new(F, new("BowSkel", 0.97f, P("#e2dac4", "#f0ead8", "#3a3430", "#e2dac4", "#ff4a3a"), new HumanoidRig
        {
            Head = HeadKind.Skull, Torso = TorsoKind.Ribs, Weapon = Weapon.Bow, Extras = Extra.Quiver,
        }), Shoots: true);
        // The outline value is height times scale, held to 0.7–1.4, so at 1.75 a rig height above
        // 0.8 no longer thickens it.
        yield return new(F, new("SkeletKing", 1.75f, P("#efe6cc", "#f6f0de", "#3a3430", "#efe6cc", "#7aff6a"), new HumanoidRig
        {
            Head = HeadKind.Skull, HeadSize = 1.1f, Torso = TorsoKind.Ribs, Weapon = Weapon.GreatSword, Extras = Extra.Crown | Extra.Cape,
            Cloth = M("#5a1a6a"), Shoulders = 1.2f,
        }), Boss: true);
    }
}
