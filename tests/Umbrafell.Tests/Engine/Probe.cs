using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

/// <summary>Writes each hook it receives, with the frame it came in, into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> Journal = new();
    public string Label = "";
    public Action<Probe>? OnUpdate, OnAwake, OnStart, OnDestroyed;

    private long Frame => Host.Time.FrameCount;

    protected internal override void Awake() { Journal.Add($"{Label}.Awake@{Frame}"); OnAwake?.Invoke(this); }
    protected internal override void Start() { Journal.Add($"{Label}.Start@{Frame}"); OnStart?.Invoke(this); }
    protected internal override void Update() { Journal.Add($"{Label}.Update@{Frame}"); OnUpdate?.Invoke(this); }
    protected internal override void OnDestroy() { Journal.Add($"{Label}.OnDestroy@{Frame}"); OnDestroyed?.Invoke(this); }
}

public static class EngineTestKit
{
    public static Probe AddProbe(this GameObject o, List<string> journal, string label, Action<Probe>? onUpdate = null)
    {
        var p = new Probe { Journal = journal, Label = label, OnUpdate = onUpdate };
        return o.AddComponent(p);
    }

    /// <summary>A sprite one world unit square, pivot at its centre.</summary>
    public static SpriteAsset UnitSprite(string name = "unit")
    {
        var t = new Texture(4, 4, name);
        t.Fill(new Color32(255, 255, 255, 255));
        t.Apply();
        return SpriteAsset.Create(t, new RectInt(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4f, name);
    }

    /// <summary>The journal's entries that contain <paramref name="part"/>.</summary>
    public static List<string> Only(this List<string> journal, string part) => journal.Where(e => e.Contains(part)).ToList();
}
