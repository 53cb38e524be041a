using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// What a chest does when the hero reaches it: it opens and spills its loot, or a small one springs a trap.
public partial class ChestManager
{
    public const string LightningPath = "Projectiles/Sprite/Lightning", FireBallPath = "Projectiles/Sprite/FireBall",
        IceRingPath = "Projectiles/Sprite/IceRing";

    /// <summary>The flash each trap goes off with, at the chest: lightning, fire, frost.</summary>
    public const string SparkBurst = "Effect/TrapSpark", FireBurst = "Effect/TrapFire", FrostBurst = "Effect/TrapFrost";

    /// <summary>The hero is within this distance of an ice ring to be caught by it.</summary>
    public const float IceRingReach = 0.7f;

    public override void Action()
    {
        if (Open) return;
        var random = GlobalVars.Services.Random;
        var p = GameObject.Position;
        OpenChest();
        var stage = GlobalVars.Stage;
        if (stage != null) StageManager.PlayOneOf(stage.Chest);

        if (Size != BigSize)
        {
            if (random.Range(0, 10) == 0)
            {
                Trap();
                return;
            }
            DropObject(p.X + (Dir == -1 ? 0.2f : -0.2f), p.Y - 0.2f);
            return;
        }
        int a = random.Range(0, 8);
        if (a == 0)
        {
            DropPotion(0, p.X - 0.2f, p.Y - 0.2f);
            return;
        }
        for (int k = 0; k < BigDrops.Length; k++)
        {
            var at = new Vector2(p.X, p.Y) + BigDrops[k];
            if (a == 1) DropPotion(1, at.X, at.Y);
            else DropObject(at.X, at.Y);
        }
    }

    // Where a big chest's three gifts land around it.
    private static readonly Vector2[] BigDrops = { new(-0.2f, -0.2f), new(-0.3f, -0.05f), new(0, -0.27f) };

    /// <summary>A small chest's trap: a ring of lightning, a fireball or a freezing ring.</summary>
    public void Trap()
    {
        var random = GlobalVars.Services.Random;
        var stage = GlobalVars.Stage;
        var board = stage?.GetBoardHolder();
        var p = GameObject.Position;
        int a = random.Range(0, 10);
        Spawn(a >= 8 ? SparkBurst : a <= 4 ? FireBurst : FrostBurst, p, board);
        if (a >= 8)
        {
            // One line in the log for a missing bolt, not one per bolt of the ring.
            for (int k = 0; k < 8 && (k == 0 || Host.Resources.HasTemplate(LightningPath)); k++)
            {
                float t = k * MathF.PI / 4;
                var bolt = Spawn(LightningPath, new Vector3(p.X + 0.2f * MathF.Cos(t), p.Y + 0.2f * MathF.Sin(t), p.Z), board);
                bolt?.GetComponent<Lightning>()?.InitEnemy(new Vector3(MathF.Cos(t), MathF.Sin(t), 0));
            }
            if (GlobalVars.Effects) stage?.Electricity?.Play();
        }
        else if (a <= 4)
        {
            if (GlobalVars.Effects) stage?.Fireball?.Play();
            Spawn(FireBallPath, p, board)?.GetComponent<MagicBall>()?.InitEnemy(Vector3.Zero, null);
        }
        else
        {
            var ring = Spawn(IceRingPath, p, board);
            var hero = GlobalVars.Sprite;
            var at = ring?.Position ?? p;
            if (hero != null && !hero.Dead && new Vector2(at.X, at.Y).Length() <= IceRingReach)
            {
                int m = GlobalVars.IsQuest ? hero.Level + 2 : GlobalVars.CurrentStage;
                hero.Freeze(random.Range(10f * m, 10f * m + 10), GlobalVars.CurrentStage);
            }
        }
    }

    // A trap's effect on the board at a world position; a missing template is logged and the trap goes off without it.
    private GameObject? Spawn(string path, Vector3 world, GameObject? board)
    {
        if (!Host.Resources.HasTemplate(path))
        {
            GlobalVars.Services.Log.Write("Chest trap: no template \"" + path + "\".");
            return null;
        }
        var o = Scene.Instantiate(path, world);
        if (board != null) o.SetParent(board, keepWorldPosition: true);
        return o;
    }
}
