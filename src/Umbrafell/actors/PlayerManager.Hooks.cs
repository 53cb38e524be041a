namespace Umbrafell;

// Where the hero's control hands over to what comes with the attacks and skills and with the stage's changes.
// Each operation below is the place its rules will live; none of them pretends to have done its work.
public partial class PlayerManager
{
    // ---------------- attacks and skills ----------------

    /// <summary>The skill button <paramref name="Aptitude"/> (0–7), from the skill bar or the digit keys.</summary>
    public void Activate(int Aptitude) => ActivateSkill(Aptitude);

    /// <summary>A blow on <paramref name="cible"/> (none: the hero's target). The melee animations' event lands here; so does the charge.</summary>
    public void Strike(int special, EnemyManager? cible) => StrikeBlow(special, cible);

    /// <summary>The bow animations' event: the arrows of the arrow mode leave.</summary>
    public void Shoot() => ShootArrows();

    /// <summary>The cast animations' event: the pending spell, or the spell mode's ball.</summary>
    public void Cast() => CastSpell();

    partial void ActivateSkill(int Aptitude);
    partial void StrikeBlow(int special, EnemyManager? cible);
    partial void ShootArrows();
    partial void CastSpell();

    // ---------------- changes of stage ----------------

    // The hero's timed changes (fade, wait, then the stage's own transition) started from the portals and cells.
    // Until they exist the hero stops on the cell with the game paused, and the log says which change was asked for.

    private void BeginLeaveTown()
    {
        bool started = false;
        StartLeaveTown(ref started);
        if (!started) GlobalVars.Services.Log.Write("Hero in the town portal: leaving the town is not available yet.");
    }

    private void BeginStartQuest()
    {
        bool started = false;
        StartQuestStage(ref started);
        if (!started) GlobalVars.Services.Log.Write("Hero on the quest entrance: entering the quest is not available yet.");
    }

    private void BeginPreviousStage()
    {
        bool started = false;
        StartPreviousStage(ref started);
        if (!started) GlobalVars.Services.Log.Write("Hero on the entrance: going back a stage is not available yet.");
    }

    /// <summary>Starts the LeaveTown sequence and sets <paramref name="started"/>.</summary>
    partial void StartLeaveTown(ref bool started);
    /// <summary>Starts the StartQuest sequence and sets <paramref name="started"/>.</summary>
    partial void StartQuestStage(ref bool started);
    /// <summary>Starts the PreviousStage sequence and sets <paramref name="started"/>.</summary>
    partial void StartPreviousStage(ref bool started);
}
