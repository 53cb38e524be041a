using Umbrafell.Engine;

namespace Umbrafell;

// The hero's layered drawing: the five base layers play one state together, each at the appearance of what is worn there.
public partial class PlayerManager
{
    /// <summary>The base layers by name, in the order they are played; each exists on every class template.</summary>
    public static readonly string[] BaseLayerNames = { "Chest", "Foots", "Head", "Right", "Left" };

    private const int RightLayer = 3;
    private readonly Animator?[] _baseLayers = new Animator?[5];
    private bool _drawn;

    /// <summary>
    /// Plays a state on the five base layers unless it is the one last played. The weapon completes an attack's name,
    /// each layer adds its appearance number; a state already running goes on rather than restarting, so asking for the
    /// same attack each frame lets it reach its events.
    /// </summary>
    public void Play(string State)
    {
        if (State == Played) return;
        float speed = HeroStateNames.Speed(State, Slow > 0);
        string weapon = GlobalVars.Inventory?.GetArmeType() ?? "";
        string name = HeroStateNames.Complete(State, weapon, AttNum);
        bool axe = weapon == "Axe";
        for (int k = 0; k < _baseLayers.Length; k++)
        {
            var layer = _baseLayers[k];
            if (layer == null) continue;
            layer.CrossPlay(HeroStateNames.WithNumber(name, Appearance(k, axe)));
            layer.Speed = speed;
        }
        Played = name;
    }

    /// <summary>
    /// Shows the last state again with what is worn now (after a screen that may have changed the equipment closes). A
    /// layer already showing that state carries on, as with <see cref="Play"/>, so a blow under way still lands.
    /// </summary>
    public void RePlay()
    {
        bool axe = GlobalVars.Inventory?.GetArmeType() == "Axe";
        for (int k = 0; k < _baseLayers.Length; k++)
            _baseLayers[k]?.CrossPlay(HeroStateNames.WithNumber(Played, Appearance(k, axe)));
    }

    private static int Appearance(int layer, bool axe) =>
        AppearanceOf(layer, axe ? "Axe" : "", GlobalVars.Inventory?.GetAnimNum(BaseLayerNames[layer]) ?? 0);

    /// <summary>
    /// The appearance number base layer <paramref name="layer"/> (an index into <see cref="BaseLayerNames"/>) carries
    /// in its set's and states' names for the aspect worn there: the aspect plus one; an axe's sets count from its aspect.
    /// </summary>
    public static int AppearanceOf(int layer, string weapon, int aspect) =>
        weapon == "Axe" && layer == RightLayer ? aspect : aspect + 1;

    /// <summary>
    /// The animation set a base layer shows for the aspect worn there: "Animation/" + class + "/" + layer + number,
    /// and for the weapon hand "Animation/" + class + "/Right" + weapon type + number.
    /// </summary>
    public static string SetPathOf(string classe, int layer, string weapon, int aspect) =>
        "Animation/" + classe + "/" + BaseLayerNames[layer] + (layer == RightLayer ? weapon : "") + AppearanceOf(layer, weapon, aspect);

    /// <summary>Loads into each base layer the animation set of what is worn there (<see cref="SetPathOf"/>).</summary>
    public void UpdateAnimators()
    {
        if (GameObject == null || GameObject.IsDestroyed) return;
        var inventory = GlobalVars.Inventory;
        string weapon = inventory?.GetArmeType() ?? "";
        for (int k = 0; k < _baseLayers.Length; k++)
        {
            var layer = _baseLayers[k];
            if (layer == null) continue;
            string path = SetPathOf(GlobalVars.Classe, k, weapon, inventory?.GetAnimNum(BaseLayerNames[k]) ?? 0);
            if (layer.Set?.Name == path) continue;
            if (!Host.Resources.Has(path))
            {
                GlobalVars.Services.Log.Write($"UpdateAnimators: no animation set at \"{path}\".");
                continue;
            }
            layer.SetAnimationSet(path);
        }
    }

    // Finds the drawing layers, children named after them. Every base layer gets the relay of its animation events.
    private void FindLayers()
    {
        Chest = Layer("Chest");
        Foots = Layer("Foots");
        Head = Layer("Head");
        Right = Layer("Right");
        Left = Layer("Left");
        _baseLayers[0] = Chest;
        _baseLayers[1] = Foots;
        _baseLayers[2] = Head;
        _baseLayers[RightLayer] = Right;
        _baseLayers[4] = Left;
        Armor = Layer("Armor");
        Axe = Layer("Axe");
        Boots = Layer("Boots");
        Bow = Layer("Bow");
        Epaulet = Layer("Epaulet");
        Helmet = Layer("Helmet");
        Orb = Layer("Orb");
        Shield = Layer("Shield");
        Staff = Layer("Staff");
        Sword = Layer("Sword");

        // A hero object without any child is a stand-in that only carries the model (tools and tests make one): it
        // draws nothing and that is no fault. A template with children but a layer missing is one.
        _drawn = GameObject.ChildCount > 0;
        for (int k = 0; k < _baseLayers.Length; k++)
        {
            var layer = _baseLayers[k];
            if (layer == null)
            {
                if (_drawn) GlobalVars.Services.Log.Write($"Hero \"{GameObject.Name}\": no drawing layer \"{BaseLayerNames[k]}\".");
                continue;
            }
            if (layer.GetComponent<AnimManager>() == null) layer.GameObject.AddComponent<AnimManager>();
        }
    }

    private Animator? Layer(string name) => GameObject.Find(name)?.GetComponent<Animator>();
}
