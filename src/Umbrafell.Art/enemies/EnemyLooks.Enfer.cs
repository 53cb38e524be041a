/*
 * Yields hell's rows, partly by recolouring bodies used in other worlds: the scorpion and spider
 * are copies of shared rigs with embers added, and the rest set their own rig numbers. A row only
 * describes a kind; its sheet is drawn from the look when first loaded.
 */
namespace Umbrafell.Art.Enemies;

internal static partial class EnemyLooks
{
    // Hell's monsters: obsidian, ash and lava glow.
    private static IEnumerable<Row> Enfer()
    {
        const string F = "Enfer";
        // Close to Wolf's numbers but a separate rig, so a change meant for both wolves has to be
        // made in both rows.
        yield return new(F, new("BlackWolf", 1f, P("#2a2426", "#4a3a38", "#151012", "#e0d0c0", "#ff3a1a"), new QuadrupedRig
        {
            Length = 0.36f, LegHeight = 0.27f, Girth = 0.095f, HipGirth = 0.076f, LegRadius = 0.028f, NeckLength = 0.09f, NeckRise = 0.65f,
            HeadRadius = 0.072f, Snout = 0.095f, SnoutRadius = 0.031f, Ears = Ears.Pointed, EarSize = 1.2f, Tail = TailKind.Bushy, TailLength = 0.28f,
            Coat = Coat.Mane | Coat.Embers,
        }));
        // Differs from the desert's Scorpion by its embers, its colours and a scale a tenth
        // larger.
        yield return new(F, new("FireScorpion", 1.1f, P("#b8341a", "#ffb040", "#3a0e08", "#f0c890", "#ffe060"), Scorpion with { Embers = true }));
        yield return new(F, new("FireSpider", 1f, P("#3a1410", "#ff7a2a", "#1a0806", "#f0c890", "#ffb030"), Spider with { Mark = Mark.Bands, Embers = true, Hairy = false, LegSpan = 0.25f, KneeHeight = 0.14f, LegRadius = 0.013f, AbdomenRadius = 0.082f }));
        // Thrower concerns the drawing, Shoots the event. Register uses the attack its caller
        // passes in, while DrawnKinds works it out from the looks, so the two must agree for the
        // game and the tools to show the same blow.
        yield return new(F, new("LavaTroll", 1.25f, P("#3a2e2c", "#5a4440", "#221a1a", "#8a7a6a", "#ff8a1a"), new HumanoidRig
        {
            Head = HeadKind.Troll, HeadSize = 0.85f, Torso = TorsoKind.Rock, Belly = 0.6f, Thrower = true,
            Shoulders = 1.55f, Hips = 1.1f, Bulk = 1.7f, Hunch = 0.3f, Arms = 1.3f, Gait = Gait.Lumber,
        }), Shoots: true);
        yield return new(F, new("FireSkelet", 1f, P("#b8a890", "#d0c4ac", "#3a2a20", "#b8a890", "#ffb030"), new HumanoidRig
        {
            Head = HeadKind.Skull, Torso = TorsoKind.Ribs, Weapon = Weapon.Sword, Extras = Extra.Flames, Metal = M("#5a4a44"),
        }));
        yield return new(F, new("Daemon", 1.05f, P("#b8342a", "#d86a4a", "#4a1414", "#2a2222", "#ffe04a"), new HumanoidRig
        {
            Head = HeadKind.Horned, Torso = TorsoKind.Bare, Extras = Extra.Wings | Extra.Tail | Extra.Hooves, Shoulders = 1.15f,
        }));
        // Extras are flags joined with |, so the beard adds to the same wings, tail and hooves
        // that Daemon has. The weapon is a field of its own, which holds one value.
        yield return new(F, new("Diable", 1.8f, P("#8a1a1a", "#c0483a", "#2a0a0a", "#1a1414", "#ffea5a"), new HumanoidRig
        {
            Head = HeadKind.Horned, HeadSize = 1.1f, Torso = TorsoKind.Bare, Weapon = Weapon.Trident, Metal = M("#4a4448"),
            Extras = Extra.Wings | Extra.Tail | Extra.Hooves | Extra.Beard, Shoulders = 1.4f, Bulk = 1.45f,
        }), Boss: true);
    }
}
