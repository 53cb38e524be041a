using System.Numerics;

namespace Umbrafell;

// Freezing, dying, the death notice two seconds later, and getting back up.
public partial class PlayerManager
{
    /// <summary>Frames between the death and its notice.</summary>
    public const int DeathNoticeFrames = 60;

    /// <summary>A freezing hit: its damage ignores the defence; the first one sets the freeze duration.</summary>
    public void Freeze(float Degats, int level)
    {
        if (GlobalVars.Pause > 0 || Dead) return;
        Life = MathF.Max(0, Life - Degats);
        if (Life <= 0) Die();
        else if (Ice == 0) Ice = GetFreezeDuration(level);
    }

    /// <summary>Life has run out: the hero falls and stays down until the stage restarts it.</summary>
    public void Die()
    {
        Play("Dead");
        Actif = false;
        ActionNb = 0;
        Timer = 0;
        Dead = true;
        InPortal = true;
        OutPortal = false;
        GlobalVars.OnHeroDied();
    }

    // While dead: two seconds on the ground, then a tenth of the gold carried is lost and the notice is shown.
    private void DeathStep()
    {
        Play("Dead");
        Timer++;
        if (Timer != DeathNoticeFrames) return;
        int lost = (int)Math.Floor(Gold * 0.1);
        Gold -= lost;
        GlobalVars.Pause = 10;
        var hud = Screens.Hud;
        if (hud != null) hud.DeadInfoPannel(lost);
        else GlobalVars.Services.Log.Write($"Hero died and lost {lost} gold; no HUD to show the notice.");
    }

    /// <summary>Back to life at full life and mana, standing, with no target (the stage's restart calls this).</summary>
    public void Restart()
    {
        Cible = null;
        Direction = 0;
        Life = MaxLife;
        Mana = MaxMana;
        Play("StopSE");
        Timer = 0;
        Actif = false;
        ActionNb = 0;
        Destination = Vector3.Zero;
        Dead = false;
    }
}
