/*
 * Forwards each read to a getter of the current inventory and stores nothing, so a change of
 * equipment shows as soon as the getter reports it.
 */
namespace Umbrafell;

// The equipment's totals as the hero's rules read them; no bag means no bonus.
public partial class PlayerManager
{
    /// <summary>
    /// Looked up again at each read, so a bag that is set, replaced or cleared later needs no
    /// refresh here.
    /// </summary>
    private static Inventory? Inv => GlobalVars.Inventory;

    private static int BonusStr => Inv?.GetBonusStr() ?? 0;
    private static int BonusInt => Inv?.GetBonusInt() ?? 0;
    private static int BonusDex => Inv?.GetBonusDex() ?? 0;
    private static int BonusVit => Inv?.GetBonusVit() ?? 0;
    private static int BonusEsq => Inv?.GetBonusEsq() ?? 0;
    private static int BonusAtt => Inv?.GetBonusAtt() ?? 0;
    private static int BonusSpeed => Inv?.GetBonusSpeed() ?? 0;
    private static int Cadence => Inv?.GetCadence() ?? 0;
    /// <summary>
    /// Without a bag both damage bounds are 0, an empty range.
    /// </summary>
    private static int DegatMin => Inv?.GetDegatMin() ?? 0;
    private static int DegatMax => Inv?.GetDegatMax() ?? 0;
    private static int TotalDef => Inv?.GetTotalDef() ?? 0;
    private static int BonusFire => Inv?.GetBonusFire() ?? 0;
    private static int BonusIce => Inv?.GetBonusIce() ?? 0;
    private static int BonusPoison => Inv?.GetBonusPoison() ?? 0;
    private static int BonusLightning => Inv?.GetBonusLightning() ?? 0;
    private static int BonusExp => Inv?.GetBonusExp() ?? 0;
    /// <summary>
    /// Without a bag the index is not looked at and the result is 0.
    /// </summary>
    private static int BonusSkill(int index) => Inv?.GetBonusSkill(index) ?? 0;
}
