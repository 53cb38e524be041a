using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>The actions a <see cref="PressHandler"/> runs, filled in when its scene is built.</summary>
public sealed class ButtonPressEvent
{
    private readonly List<Action> _actions = new();

    public void AddListener(Action action) => _actions.Add(action);

    public void RemoveAllListeners() => _actions.Clear();

    public void Invoke()
    {
        for (int k = 0; k < _actions.Count; k++) _actions[k]();
    }
}

/// <summary>
/// Makes a control act the moment the pointer goes down on it rather than on release (the carousel's arrows, so a
/// quick tap turns it at once). On a kit button, its screen's <see cref="UiClicks"/> runs <see cref="OnPress"/>;
/// elsewhere it watches the pointer itself over its object's rectangle, unless <see cref="CanPress"/> says no (a panel
/// lies over it).
/// </summary>
public sealed class PressHandler : Component
{
    public readonly ButtonPressEvent OnPress = new();

    /// <summary>Asked before a press is taken; null always allows it.</summary>
    public Func<bool>? CanPress { get; set; }

    protected override void Update()
    {
        var input = Host.Input;
        if (!input.PointerDown || !input.PointerInWindow || GetComponent<UiButton>() != null) return;
        if (CanPress != null && !CanPress()) return;
        var rect = GetComponent<UiRect>();
        if (rect != null && rect.Contains(Scene.Camera.ScreenToWorldPoint(input.PointerPosition))) OnPress.Invoke();
    }
}
