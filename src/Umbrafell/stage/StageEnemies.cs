using System.Numerics;

namespace Umbrafell;

/// <summary>
/// An enemy as its stage keeps it: the stored members of its record, written and read back member by member, and the
/// restart after the hero's death. The stage reaches its enemies' records only through here.
/// </summary>
internal static class StageEnemies
{
    public static EnemyDatas Save(EnemyManager e)
    {
        var at = e.GameObject.LocalPosition;
        return new EnemyDatas
        {
            Path = e.Path,
            PosX = at.X,
            PosY = at.Y,
            Level = e.Level,
            AuraType = e.AuraType,
            AuraName = e.AuraName,
            Dead = e.Dead,
            Boss = e.Boss,
            Special = e.Special,
            SpecialDesc = e.SpecialDesc,
            DmgMin = e.DmgMin,
            DmgMax = e.DmgMax,
            Cadence = e.Cadence,
            EnemySpeed = e.EnemySpeed,
            MaxLife = e.MaxLife,
            EnemyStrengh = e.EnemyStrengh,
            DroppedRare = e.DroppedRare,
            DroppedType = e.DroppedType,
        };
    }

    /// <summary>A fresh instance of the stored template takes its record back; a living enemy comes back healed.</summary>
    public static void Load(EnemyManager e, EnemyDatas d)
    {
        e.Type = EnemyManager.EnemyType;
        e.Path = d.Path ?? "";
        e.GameObject.LocalPosition = new Vector3(d.PosX, d.PosY, 0);
        e.GameObject.Name = e.GameObject.Name.Replace("(Clone)", "");
        e.Level = d.Level;
        e.AuraType = d.AuraType;
        e.AuraName = d.AuraName ?? "";
        e.Dead = d.Dead;
        e.Boss = d.Boss;
        e.Special = d.Special ?? "";
        e.SpecialDesc = d.SpecialDesc ?? "";
        e.DmgMin = d.DmgMin;
        e.DmgMax = d.DmgMax;
        e.Cadence = d.Cadence;
        e.EnemySpeed = d.EnemySpeed;
        e.MaxLife = d.MaxLife;
        e.EnemyStrengh = d.EnemyStrengh;
        e.DroppedRare = d.DroppedRare;
        e.DroppedType = d.DroppedType ?? "";
        if (e.Boss == EnemyManager.Elite)
        {
            e.Scale = 1.3f;
            e.GameObject.LocalScale = new Vector3(1.3f, 1.3f, 0);
        }
        if (e.Boss != EnemyManager.Normal && e.AuraName.Length > 0 && e.Host.Resources.HasTemplate("Effect/" + e.AuraName))
        {
            e.Aura = e.Scene.Instantiate("Effect/" + e.AuraName, e.GameObject.Position, e.GameObject);
            e.Aura.LocalPosition = Vector3.Zero;
        }
        if (!e.Dead) e.Life = e.MaxLife;
    }

    /// <summary>After the hero's death: a living enemy is healed; every enemy stops what it was doing.</summary>
    public static void Restart(EnemyManager e)
    {
        if (!e.Dead) e.Life = e.MaxLife;
        e.Hit = false;
        e.Attack = false;
        e.Timer = 0;
        e.Anim?.Play("StopSE");
    }
}
