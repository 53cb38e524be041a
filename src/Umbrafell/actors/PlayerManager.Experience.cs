using System.Numerics;

namespace Umbrafell;

// Experience from kills and the level-up it brings.
public partial class PlayerManager
{
    /// <summary>Awards a kill of an enemy of level <paramref name="EnemyLvl"/>; one award gives at most one level.</summary>
    public void AddExp(int EnemyLvl, bool Double)
    {
        if (Dead) return;
        Experience += HeroFormulas.ExperienceAward(Level, EnemyLvl, Double, BonusExp);
        GlobalVars.OnExperienceChanged(Experience);
        if (Experience >= NextLevel) LevelUp();
    }

    private void LevelUp()
    {
        int old = Level;
        StartLevel = NextLevel;
        Level = old + 1;
        // Level n is reached at 50·n·(n − 1) experience: 100, 300, 600, 1000 ... so each step grows by the new level × 100.
        NextLevel += Level * 100;
        GlobalVars.OnLevelUp(Level);
        if (Level >= 10) GlobalVars.Stage?.UnlockAchievement("Experienced");
        if (Level >= 30) GlobalVars.Stage?.UnlockAchievement("Veteran");
        GlobalVars.GameUI?.ShowTuto(3);

        var (s, i, d, v) = HeroFormulas.LevelGrowth(GlobalVars.Classe);
        Strength += s;
        Intelligence += i;
        Dexterity += d;
        Vitality += v;
        UpdateMaxima();
        CaracPoints += 5;
        MagicPoints += 1;
        GlobalVars.Inventory?.UpdateUniqueObject();
        Life = MaxLife;
        Mana = MaxMana;

        if (GlobalVars.Effects) GlobalVars.Stage?.LevelUp?.Play();
        ShowShortEffect("Effect/LevelUp");
    }

    /// <summary>Shows a transient effect on the hero unless one is already showing.</summary>
    private void ShowShortEffect(string template)
    {
        if (Effect3 != null && !Effect3.IsDestroyed) return;
        if (!Host.Resources.HasTemplate(template)) return;
        Effect3 = Scene.Instantiate(template, Vector3.Zero, GameObject);
    }
}
