using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The hero's allies: summoning them, knowing them, and their places in the two lists.
public partial class PlayerManager
{
    /// <summary>
    /// Summons an ally of <paramref name="kind"/> onto the hero: refused when the living allies of its list already reach
    /// their limit (the equipment's bonus + 1; for skeletons the summon mastery's count) or the mana does not pay.
    /// </summary>
    private void Summon(string kind, float cost)
    {
        bool skeleton = kind == MinionKinds.Skelet;
        var list = skeleton ? SkeletList : MinionList;
        int limit = skeleton ? SkillFigures.SkeletonLimit(EffectiveSkill(2)) : (Inv?.GetBonusMinion() ?? 0) + 1;
        if (CountLiving(list) >= limit || Mana < cost) return;
        var board = GlobalVars.Stage?.boardHolder;
        string template = MinionKinds.Prefix + kind;
        if (board == null || !Host.Resources.HasTemplate(template))
        {
            GlobalVars.Services.Log.Write($"Summon: no board or no template \"{template}\"; nothing summoned.");
            return;
        }
        var o = Scene.Instantiate(template, Vector3.Zero, board);
        if (o.GetComponent<MinionManager>() is not { } minion)
        {
            GlobalVars.Services.Log.Write($"Summon: \"{template}\" has no ally on it.");
            o.DestroyImmediate();
            return;
        }
        Mana -= cost;
        list.Add(minion);
    }

    /// <summary>The living allies of a list.</summary>
    public static int CountLiving(List<MinionManager> list)
    {
        int n = 0;
        foreach (var m in list) if (m != null && !m.Dead && !m.GameObject.IsDestroyed) n++;
        return n;
    }

    /// <summary>True when <paramref name="obj"/> is one of the hero's allies (the stage's clean-up spares them).</summary>
    public bool IsMinion(GameObject obj) => Contains(MinionList, obj) || Contains(SkeletList, obj);

    private static bool Contains(List<MinionManager> list, GameObject obj)
    {
        foreach (var m in list) if (m != null && m.GameObject == obj) return true;
        return false;
    }

    /// <summary>Every ally stands on the hero again (a stage starts).</summary>
    public void InitMinionPos()
    {
        foreach (var m in MinionList) Home(m);
        foreach (var m in SkeletList) Home(m);
    }

    private static void Home(MinionManager? m)
    {
        if (m == null || m.GameObject.IsDestroyed) return;
        m.GameObject.Position = Vector3.Zero;
        m.Regroup();
    }

    /// <summary>Entry <paramref name="Index"/> of the allies leaves the list (its fade is over).</summary>
    public void MinionDeath(int Index) => RemoveAt(MinionList, Index);

    /// <summary>Entry <paramref name="Index"/> of the skeletons leaves the list (its fade is over).</summary>
    public void SkeletDeath(int Index) => RemoveAt(SkeletList, Index);

    private static void RemoveAt(List<MinionManager> list, int index)
    {
        if ((uint)index < (uint)list.Count) list.RemoveAt(index);
    }
}
