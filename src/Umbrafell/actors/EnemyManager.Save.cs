using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The enemy's record in a stage save, and getting back up: the stage's restart and a boss raising the dead.
public partial class EnemyManager
{
    /// <summary>Aura names of older saves and the names they stand for now.</summary>
    private static readonly Dictionary<string, string> OldAuras = new(StringComparer.Ordinal)
    {
        ["Aura1"] = "BlueCircle", ["Aura2"] = "RedCircle", ["Aura3"] = "YellowCircle", ["Aura4"] = "BlueCircle",
    };

    /// <summary>The enemy's record: where it stands on the board and what its level and rank made of it.</summary>
    public EnemyDatas Save()
    {
        var p = GameObject.LocalPosition;
        return new EnemyDatas
        {
            Path = Path,
            PosX = p.X,
            PosY = p.Y,
            Level = Level,
            AuraType = AuraType,
            AuraName = AuraName,
            Dead = Dead,
            Boss = Boss,
            Special = Special,
            SpecialDesc = SpecialDesc,
            DmgMin = DmgMin,
            DmgMax = DmgMax,
            Cadence = Cadence,
            EnemySpeed = EnemySpeed,
            MaxLife = MaxLife,
            EnemyStrengh = EnemyStrengh,
            DroppedRare = DroppedRare,
            DroppedType = DroppedType,
        };
    }

    /// <summary>
    /// Restores a stored enemy on a fresh instance of its template. A living one comes back healed; its blows keep the
    /// template's magic; an elite gets its size and every ranked enemy its aura back.
    /// </summary>
    public void Load(EnemyDatas Enemy)
    {
        Type = EnemyType;
        Path = Enemy.Path ?? "";
        GameObject.LocalPosition = new Vector3(Enemy.PosX, Enemy.PosY, 0);
        Level = Enemy.Level;
        AuraType = Enemy.AuraType;
        AuraName = Enemy.AuraName ?? "";
        Dead = Enemy.Dead;
        Boss = Enemy.Boss;
        Special = Enemy.Special ?? "";
        SpecialDesc = Enemy.SpecialDesc ?? "";
        DmgMin = Enemy.DmgMin;
        DmgMax = Enemy.DmgMax;
        Cadence = Enemy.Cadence;
        EnemySpeed = Enemy.EnemySpeed;
        MaxLife = Enemy.MaxLife;
        EnemyStrengh = Enemy.EnemyStrengh;
        DroppedRare = Enemy.DroppedRare;
        DroppedType = Enemy.DroppedType ?? "";
        GameObject.Name = GameObject.Name.Replace("(Clone)", "");
        if (Boss == Elite)
        {
            Scale = 1.3f;
            GameObject.LocalScale = new Vector3(1.3f, 1.3f, 0);
        }
        if (AuraName != "")
        {
            if (OldAuras.TryGetValue(AuraName, out var renamed)) AuraName = renamed;
            if (Bosses.TryGetValue(Kind, out var boss) && boss.Aura != "") AuraName = boss.Aura;
            MakeAura();
        }
        if (!Dead) Life = MaxLife;
    }

    /// <summary>The aura effect at the enemy's feet (elites and bosses).</summary>
    private void MakeAura()
    {
        if (Aura != null && !Aura.IsDestroyed) Aura.DestroyImmediate();
        Aura = Effect("Effect/" + AuraName, Vector3.Zero);
    }

    public void SetDropped(int Rare, string Type) { }

    /// <summary>The stage starts again: the living are healed, everyone stands idle.</summary>
    public void Restart()
    {
        if (!Dead)
        {
            Life = MaxLife;
            // A body brought back stands among the living again, fully drawn.
            if (Renderer != null) Renderer.SortingLayerName = "Sprites";
            if (Shadow?.GetComponent<SpriteRenderer>() is { } s) s.SortingOrder = _shadowOrder;
            SetAlpha(1);
        }
        Hit = false;
        Attack = false;
        Timer = 0;
        Play("StopSE");
    }

    /// <summary>Raised from the dead by a boss: a flash, then up and healed.</summary>
    public void Resurrecte()
    {
        Effect("Effect/LevelUp", Vector3.Zero, quiet: true);
        Dead = false;
        Ice = 0;
        Restart();
    }
}
