using Umbrafell.Art.Heroes;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The scene "HeroPreview": each class's drawing layers, as its template stacks them, dressed at one aspect of the
/// equipment with a weapon in hand, playing the states the game asks for, without the hero's behaviour.
/// Its choices: the class, its state, the aspect worn and the weapon in hand.
/// </summary>
public sealed class HeroPreview : AnimationPreview
{
    public const string SceneName = "HeroPreview";

    /// <summary>The weapon types an item can be, as the bag names them ("" is the empty hand).</summary>
    public static readonly string[] Weapons = { "", "Sword", "Axe", "Bow", "Staff" };

    // What the hero asks for: its prefix, the strike number, whether it has a facing. A weapon turns several into one.
    private static readonly (string Caption, string Prefix, int AttNum, bool Faced)[] Asked =
    {
        ("Idle", "Stop", 0, true), ("Run", "Running", 0, true),
        ("Attack 1", "Attack", 0, true), ("Attack 2", "Attack", 1, true), ("Attack 3", "Attack", 2, true), ("Attack 4", "Attack", 3, true),
        ("Cast", "Cast", 0, true), ("Magic", "Magic", 0, true), ("Jump", "Jump", 0, true), ("Death", "Dead", 0, false),
    };

    private readonly PreviewChoice _class, _state, _aspect, _weapon;
    // The states of the weapon in hand: caption, then the state played facing SE and NW, and its speed.
    private readonly List<(string Caption, string SE, string NW, float Speed)> _states = new();
    private readonly int[] _appearances = new int[PlayerManager.BaseLayerNames.Length];
    private string? _dressed;

    public HeroPreview()
    {
        _class = new PreviewChoice("Class", () => GlobalVars.HeroClasses.Count, k => GlobalVars.HeroClasses[k]);
        _state = new PreviewChoice("State", () => _states.Count, k => k < _states.Count ? _states[k].Caption : "");
        _aspect = new PreviewChoice("Aspect", () => HeroAspects.Count, UiNumbers.Get);
        _weapon = new PreviewChoice("Weapon", () => Weapons.Length, k => Weapons[k].Length == 0 ? "None" : Weapons[k]);
        FillStates();
    }

    public string Classe => GlobalVars.HeroClasses[_class.Index];
    public int Aspect => _aspect.Index;
    public string Weapon => Weapons[_weapon.Index];
    /// <summary>A weapon is never worn at aspect 0 (nothing worn there): it shows its first aspect then.</summary>
    private int WeaponAspect => Weapon.Length == 0 ? 0 : Math.Max(1, Aspect);

    protected override PreviewChoice Shown => _class;
    protected override PreviewChoice State => _state;
    protected override IEnumerable<PreviewChoice> Extra => new[] { _aspect, _weapon };

    protected override string Heading =>
        Classe + " · aspect " + UiNumbers.Get(Aspect) + " · " + (Weapon.Length == 0 ? "no weapon" : Weapon + " " + UiNumbers.Get(WeaponAspect));

    protected override GameObject Build(GameObject stage, List<Animator> animators)
    {
        // Each class comes in holding its starting weapon; the weapon chosen after that stays until the class changes.
        if (_dressed != Classe) _weapon.Select(Array.IndexOf(Weapons, HeroArt.StartingWeapon(HeroClasses.Get(Classe)).ToString()));
        _dressed = Classe;
        FillStates();
        var root = Scene.CreateObject(Classe, stage);
        HeroTemplates.AddLayers(root, HeroClasses.Get(Classe));
        if (Host.Resources.HasTemplate(HeroTemplates.ShadowTemplate))
            Scene.Instantiate(HeroTemplates.ShadowTemplate, stage.Position, root).LocalPosition = System.Numerics.Vector3.Zero;
        // The event layer first: its frame is the one shown, its events the ones named.
        var names = PlayerManager.BaseLayerNames;
        for (int k = 0; k < names.Length; k++)
        {
            var layer = root.Find(names[k])?.GetComponent<Animator>();
            if (layer == null) continue;
            int aspect = names[k] == "Right" ? WeaponAspect : Aspect;
            _appearances[animators.Count] = PlayerManager.AppearanceOf(k, Weapon, aspect);
            string path = PlayerManager.SetPathOf(Classe, k, Weapon, aspect);
            if (Host.Resources.Has(path)) layer.SetAnimationSet(path);
            else GlobalVars.Services.Log.Write($"Preview: no animation set at \"{path}\".");
            if (names[k] == HeroArt.EventLayer.ToString()) layer.GameObject.AddComponent<PreviewEvents>();
            animators.Add(layer);
        }
        return root;
    }

    protected override (string State, float Speed) Requested(string facing)
    {
        var s = _states[_state.Index];
        return (facing == "SE" ? s.SE : s.NW, s.Speed);
    }

    protected override bool Fits(Animator animator) => animator.GameObject.Name != "Right";

    protected override string StateOf(int index, string state) => HeroStateNames.WithNumber(state, _appearances[index]);

    // The states the game can play with the weapon in hand: a bow's strikes are all its shot, an axe has one blow.
    private void FillStates()
    {
        _states.Clear();
        foreach (var (caption, prefix, attNum, faced) in Asked)
        {
            string se = faced ? prefix + "SE" : prefix, nw = faced ? prefix + "NW" : prefix;
            string playedSe = HeroStateNames.Complete(se, Weapon, attNum);
            if (_states.Exists(s => s.SE == playedSe)) continue;
            string shown = playedSe.StartsWith("Shoot", StringComparison.Ordinal) ? "Shoot" : caption;
            _states.Add((shown, playedSe, HeroStateNames.Complete(nw, Weapon, attNum), HeroStateNames.Speed(se, false)));
        }
    }
}
