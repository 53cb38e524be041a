namespace Umbrafell;

// The skill bar tints a skill the hero cannot pay for; the cost is the one the skill charges in play.
public partial class Inventory
{
    /// <summary>Mana skill number <paramref name="num"/> (1 to 8) costs at its effective level; 0 for another number.</summary>
    public float GetSkillCost(int num)
    {
        var hero = GlobalVars.Sprite;
        if (hero == null || num < 1 || num > SkillCatalogue.Count) return 0;
        return SkillCatalogue.Cost(GlobalVars.Classe, num - 1, SkillCatalogue.LevelOf(hero, num - 1));
    }
}
