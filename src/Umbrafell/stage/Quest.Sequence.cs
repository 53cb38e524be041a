using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

/// <summary>One quest of the soldier's chain.</summary>
/// <param name="Kind">1 tower, 2 nest, 3 swamp, 4 ruins (the church on the village's land), 5 spider lair.</param>
/// <param name="StageOffset">Which land stage of the cycle holds the entrance: 0, 5, 10, 15 or 20.</param>
/// <param name="Boss">The enemy waiting at the quest stage's boss piece, "" for none.</param>
/// <param name="Reward">An item type, a potion ("PotionMagic", "PotionCarac"), or one of the class-dependent rewards.</param>
/// <param name="Position">A fixed entrance cell, or none for one drawn at random.</param>
public sealed record QuestRow(int Kind, int StageOffset, string Boss, string Reward, (int I, int J)? Position = null);

// The ten quests and how the current one is prepared: its kind, its stage, its boss and its reward.
public partial class Quest
{
    /// <summary>Reward of the class's off-hand item, or of the class's weapon.</summary>
    public const string OffHandReward = "OffHand", WeaponReward = "Weapon";
    public const string PotionMagic = "PotionMagic", PotionCarac = "PotionCarac";
    /// <summary>Quest kinds, which are also the quest stages' numbers negated.</summary>
    public const int Tower = 1, Nest = 2, Swamp = 3, Ruins = 4, SpiderLair = 5;
    /// <summary>Where the reward sits inside the panel.</summary>
    public static readonly Vector3 RewardPosition = new(1.88f, 1.1f, 0);
    public static readonly Color RareTitleColor = new(0.8f, 0.2f, 1, 1);
    public const string RewardLayer = "Menus";
    public const int RewardOrder = 15;

    public static readonly QuestRow[] Sequence =
    {
        new(Swamp, 0, "", "Boots"),
        new(Ruins, 0, "Enemies/Dungeon/SkeletKing", PotionMagic, GridLayouts.QuestPositions[4]),
        new(Nest, 5, "", "Armor"),
        new(SpiderLair, 5, "Enemies/Divers/SpiderQueen", PotionCarac),
        new(Swamp, 10, "Enemies/Pyramide/BeetleQueen", "Helmet"),
        new(Tower, 10, "", PotionMagic),
        new(Nest, 15, "Enemies/Pyramide/BeetleQueen", OffHandReward),
        new(Tower, 15, "Enemies/Dungeon/SkeletKing", PotionCarac),
        new(SpiderLair, 20, "Enemies/Grotte/Dragon", "Necklace"),
        // The last quest's three bosses come with its stage, not through the boss piece.
        new(Ruins, 20, "", WeaponReward),
    };

    /// <summary>
    /// Prepares the current quest when the hero has come far enough: it is offered if nothing was, and its kind, stage,
    /// boss, experience and reward are rebuilt from its number. The texts follow in every case.
    /// </summary>
    public void CreateQuest()
    {
        if (QuestNum >= 0 && QuestNum < Sequence.Length && QuestNum < QuestLvl.Length && GlobalVars.MaxStage >= QuestLvl[QuestNum])
        {
            if (QuestState == -1) QuestState = 0;
            QuestBoss = "";
            Exp = 100 * QuestNum + 100;
            if (QuestPos == Vector2.Zero) QuestPos = RandomPosition();
            var row = Sequence[QuestNum];
            QuestType = row.Kind;
            QuestStage = GlobalVars.StagesPerCycle * GlobalVars.GetCycle(Math.Max(0, GlobalVars.CurrentStage)) + row.StageOffset;
            QuestBoss = row.Boss;
            if (row.Position is { } fixedCell) QuestPos = new Vector2(fixedCell.I, fixedCell.J);
            CreateReward(RewardType(row.Reward, GlobalVars.Classe, GlobalVars.Inventory?.GetArmeType() ?? ""));
            SetRewardInfo();
        }
        UpdateTexts();
    }

    // One of the four places a quest entrance may stand on a land stage, with equal chance.
    private static Vector2 RandomPosition()
    {
        var c = GridLayouts.QuestPositions[GlobalVars.Services.Random.Range(0, 4)];
        return new Vector2(c.I, c.J);
    }

    /// <summary>
    /// The reward's type for a class: the off-hand item and the weapon follow the class (a paladin's the weapon in hand).
    /// A paladin with no sword or bow in hand gets a shield, and with no weapon at all a sword, rather than a nameless item.
    /// </summary>
    public static string RewardType(string reward, string classe, string weapon) => reward switch
    {
        OffHandReward => classe switch
        {
            "Archer" => "Quiver",
            "Wizard" => "Orb",
            "Paladin" => weapon == "Bow" ? "Quiver" : "Shield",
            _ => "Shield",
        },
        WeaponReward => classe switch
        {
            "Archer" => "Bow",
            "Wizard" => "Staff",
            "Paladin" => weapon is "Sword" or "Bow" ? weapon : "Sword",
            _ => "Sword",
        },
        _ => reward,
    };

    public static bool IsPotion(string type) => type is PotionMagic or PotionCarac;

    // The reward object inside the panel: an item of the set the soldier keeps (rarity 4, aspect 7) or a potion.
    private void CreateReward(string type)
    {
        DestroyReward();
        int level = (GlobalVars.Sprite?.Level ?? 0) / 4 + 1;
        Dropped? reward = null;
        try
        {
            if (IsPotion(type))
            {
                var template = Host.Resources.TryGetTemplate(ItemArt.PickupFolder + type);
                var made = template == null ? null : Scene.Instantiate(template, Vector3.Zero, GameObject);
                reward = made?.GetComponent<Dropped>();
                if (reward == null)
                {
                    made?.DestroyImmediate();
                    GlobalVars.Services.Log.Write($"Quest: no \"{type}\" reward could be made.");
                    return;
                }
                reward.Init(level, 0, 1, type);
            }
            else
            {
                var item = ItemFactory.Create(Scene, type, ItemTypes.KindForNewType(type), GameObject);
                reward = item;
                item.Init(level, 4, 7, type);
            }
            reward.Floor = false;
            reward.InitDropped(RewardLayer, RewardOrder);
            reward.GameObject.LocalPosition = RewardPosition;
            reward.GameObject.LocalScale = new Vector3(1, 1, 0);
            Reward = reward;
        }
        catch (Exception e)
        {
            // A reward that cannot be made must not stop the quest chain: the quest is offered without it.
            GlobalVars.Services.Log.Write($"Quest: the {type} reward failed: {e.Message}");
            if (reward != null && !reward.GameObject.IsDestroyed) reward.GameObject.DestroyImmediate();
            Reward = null;
        }
    }

    private void DestroyReward()
    {
        if (Reward != null && !Reward.GameObject.IsDestroyed) Reward.GameObject.DestroyImmediate();
        Reward = null;
    }

    // Gives what the quest promised; false when it must wait (an item and a full bag).
    private bool HandOverReward()
    {
        var hero = GlobalVars.Sprite;
        var reward = Reward;
        if (reward == null) return true;
        if (reward.Type == PotionMagic) hero?.AddMagicPoints(1);
        else if (reward.Type == PotionCarac)
        {
            for (int k = 0; k < 5; k++) hero?.AddCaracPoints();
        }
        else
        {
            var bag = GlobalVars.Inventory;
            if (bag == null || bag.IsFull()) return false;
            bag.Add(reward);
        }
        return true;
    }
}
