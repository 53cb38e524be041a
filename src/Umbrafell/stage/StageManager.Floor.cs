namespace Umbrafell;

public partial class StageManager
{
    /// <summary>The items lying on the floor, in the order they fell.</summary>
    public List<Dropped> GetDroppedList() => DroppedList;

    /// <summary>An item now lies on the floor.</summary>
    public void AddDroppedObj(Dropped Obj) => DroppedList.Add(Obj);

    /// <summary>The pick-up hint's texts in the current language, while it is shown.</summary>
    public void UpdateTexts()
    {
        if (TutoPickUp == null || TutoPickUp.IsDestroyed) return;
        SetHintText("TitreTxt", 310);
        SetHintText("InfoTxt", 319);
    }

    private void SetHintText(string name, int id)
    {
        if (TutoPickUp!.Find(name)?.GetComponent<Umbrafell.Engine.TextLabel>() is { } label) label.Text = GlobalVars.SetText(id);
    }
}
