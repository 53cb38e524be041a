namespace Umbrafell;

public partial class Quest
{
    /// <summary>The quest's stage is cleared: the reward waits at the soldier.</summary>
    public void FinishQuest()
    {
        QuestState = 2;
        Finished = true;
        RefreshTexts();
    }

    /// <summary>The panel's labels follow the quest's state.</summary>
    partial void RefreshTexts();
}
