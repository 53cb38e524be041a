using Umbrafell.Engine;

namespace Umbrafell.Tests.Items;

/// <summary>A stage floor without a stage: a board object and the list of floor items.</summary>
internal sealed class TestFloor : ILootFloor
{
    public TestFloor(Scene scene) => Board = scene.CreateObject("Board");

    public GameObject Board { get; }
    public List<Dropped> DroppedItems { get; } = new();
    public bool PickUpHintDone { get; set; } = true;
    public GameObject? PickUpHint { get; set; }
}
