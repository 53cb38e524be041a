using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// A touch on the stage picks a goal or a target; the frame step then walks to the target and acts on it by its kind.
public partial class PlayerManager
{
    /// <summary>Closer than this, the hero strikes an enemy; archers, bow paladins and spell modes with mana strike from anywhere.</summary>
    public const float MeleeReach = 0.5f;
    /// <summary>Closer than this, the hero has reached an item or a fixture.</summary>
    public const float TouchReach = 0.3f;

    // The press now held down picked an enemy; it lets go of it only when released.
    private bool _pressOnEnemy;

    /// <summary>A touch on the stage: true when it picked something to act on; a touch on open ground only sets the goal.</summary>
    public bool ManageClick()
    {
        if (Dead || GlobalVars.Pause > 0) return false;
        var stage = GlobalVars.Stage;
        if (stage != null && StageManager.RectContains(stage.GetPortalBound(), Vector2.Zero)) return false;
        var p = Scene.Camera.ScreenToWorldPoint(new Vector3(Host.Input.PointerPosition, 10f));
        var picked = stage?.GetCible();
        // A press held on an enemy stays on it: walking moves the board, and the enemy slides out from under the finger.
        if (picked == null && _pressOnEnemy && Cible is EnemyManager { Dead: false } held && !held.GameObject.IsDestroyed) picked = held;
        Cible = picked;
        _pressOnEnemy = picked is EnemyManager;
        if (Cible == null)
        {
            Destination = p;
            return false;
        }
        Screens.Hud?.HideTuto(0);
        Destination = Cible.GameObject.Position;
        return true;
    }

    // Walk to the target, or strike it once in reach, or act on it once it is reached.
    private void HandleTarget()
    {
        var target = Cible!;
        float cost = AttackModeCost();
        Destination = target.GameObject.Position;
        float r = Destination.Length();
        if (IsInReach(target, r, cost))
        {
            if (target is EnemyManager { Dead: true }) SetCible(null);
            else StartAttack(cost);
            return;
        }
        if (r >= TouchReach || target.Type == "")
        {
            Move();
            return;
        }
        Reach(target);
        SetCible(null);
    }

    private bool IsInReach(Sprite target, float r, float cost)
    {
        if (target.Type != EnemyManager.EnemyType) return false;
        string classe = GlobalVars.Classe;
        return r < MeleeReach
            || classe == "Archer"
            || (classe == "Paladin" && GlobalVars.Inventory?.GetArmeType() == "Bow")
            || (AttackType > 4 && cost <= Mana);
    }

    // The hero arrives at a pickup, a fixture, a chest or an item.
    private void Reach(Sprite target)
    {
        switch (target.Type)
        {
            case "PotionLife":
                PotionLife = Math.Min(MaxPotions, PotionLife + 1);
                TakeOffTheFloor(target);
                break;
            case "PotionMana":
                PotionMana = Math.Min(MaxPotions, PotionMana + 1);
                TakeOffTheFloor(target);
                break;
            case "PotionCarac":
                CaracPoints += 1;
                TakeOffTheFloor(target);
                break;
            case "PotionMagic":
                MagicPoints += 1;
                TakeOffTheFloor(target);
                break;
            case "Gold":
                AddGold(GlobalVars.Services.Random.Range(1, 10) + 10 * GetStageLevel());
                TakeOffTheFloor(target);
                break;
            case SellerManager.BlacksmithType or SellerManager.HealerType or SoldatManager.SoldatType or BoxManager.BoxType:
                Stand();
                target.Action();
                break;
            case "Chest":
                GlobalVars.OnChestOpened();
                Stand();
                target.Action();
                break;
            default:
                PickUp(target);
                break;
        }
    }

    // A pickup is used at once: off the floor, out of the stage's list, gone.
    private static void TakeOffTheFloor(Sprite target)
    {
        GameSounds.Play(GameSounds.PickupCue(target.Type));
        if (target is Dropped d)
        {
            d.Floor = false;
            FloorLink.Remove(d);
        }
        target.GameObject.Destroy();
    }

    // An item goes into the bag; with a full bag it stays on the floor and counts for nothing.
    private void PickUp(Sprite target)
    {
        GlobalVars.Stage?.HideTuto();
        Screens.Hud?.ShowTuto(4);
        var bag = GlobalVars.Inventory;
        if (target is not Dropped item || bag == null)
        {
            GlobalVars.Services.Log.Write($"PickUp: \"{target.GameObject.Name}\" ({target.Type}) cannot go into a bag here.");
            return;
        }
        bag.PickUp(item);
        if (item.Floor) return;
        GlobalVars.OnItemPickedUp();
        if (GlobalVars.TotalObjects > 99) GlobalVars.Stage?.UnlockAchievement("Collector");
    }
}
