namespace Umbrafell.Engine;

/// <summary>A recipe for an object tree, registered under a resource path and built on each instantiation.</summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build) { Name = name; Build = build; }
    /// <summary>Name given to the created root object.</summary>
    public string Name { get; }
    /// <summary>Fills a fresh root object with components and children.</summary>
    public Action<GameObject> Build { get; }
}

/// <summary>
/// Everything the game loads by path: templates, sprite sheets, single assets (sounds, animation sets, fonts...).
/// Assets are made lazily on first load and cached, so only what a scene uses is ever generated.
/// A path nobody registered is a programming error and fails loudly.
/// </summary>
public sealed class Resources
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<SpriteSheet>> _sheetFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteSheet> _sheets = new(StringComparer.Ordinal);

    public void RegisterTemplate(string path, Action<GameObject> build) =>
        _templates[path] = new Template(LastSegment(path), build);

    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    public Template GetTemplate(string path) =>
        _templates.TryGetValue(path, out var t) ? t : throw new KeyNotFoundException($"No template registered at \"{path}\".");

    public Template? TryGetTemplate(string path) => _templates.GetValueOrDefault(path);

    /// <summary>Registers an asset made on first use.</summary>
    public void Register<T>(string path, Func<T> factory) where T : class
    {
        _factories[path] = factory;
        _cache.Remove(path);
    }

    public bool Has(string path) => _factories.ContainsKey(path) || _sheetFactories.ContainsKey(path);

    public T Load<T>(string path) where T : class =>
        TryLoad<T>(path) ?? throw new KeyNotFoundException($"No {typeof(T).Name} registered at \"{path}\".");

    public T? TryLoad<T>(string path) where T : class
    {
        if (typeof(T) == typeof(SpriteSheet)) return TryLoadSheet(path) as T;
        if (_cache.TryGetValue(path, out var cached)) return cached as T;
        if (!_factories.TryGetValue(path, out var f)) return null;
        var made = f();
        _cache[path] = made;
        return made as T;
    }

    /// <summary>Registers a sprite sheet (a picture cut into sprites), made on first use.</summary>
    public void RegisterSheet(string path, Func<SpriteSheet> factory)
    {
        _sheetFactories[path] = factory;
        _sheets.Remove(path);
    }

    public SpriteSheet? TryLoadSheet(string path)
    {
        if (_sheets.TryGetValue(path, out var s)) return s;
        if (!_sheetFactories.TryGetValue(path, out var f)) return null;
        s = f();
        _sheets[path] = s;
        return s;
    }

    /// <summary>
    /// Everything a sheet holds: the sheet's picture first, then its sprites in order. A missing sheet gives an empty list.
    /// </summary>
    public IReadOnlyList<object> LoadAll(string path)
    {
        var sheet = TryLoadSheet(path);
        if (sheet == null) return Array.Empty<object>();
        var all = new object[sheet.Sprites.Count + 1];
        all[0] = sheet.Texture;
        for (int k = 0; k < sheet.Sprites.Count; k++) all[k + 1] = sheet.Sprites[k];
        return all;
    }

    /// <summary>A sprite of a sheet by its name, or by the sheet path alone when it holds one sprite.</summary>
    public SpriteAsset? TryLoadSprite(string path)
    {
        var sheet = TryLoadSheet(path);
        if (sheet != null) return sheet.Sprites.Count > 0 ? sheet.Sprites[0] : null;
        int slash = path.LastIndexOf('/');
        if (slash > 0 && TryLoadSheet(path[..slash]) is { } parent) return parent.Find(path[(slash + 1)..]);
        return TryLoad<SpriteAsset>(path);
    }

    /// <summary>Drops every cached asset (they will be made again on next use).</summary>
    public void ClearCache()
    {
        _cache.Clear();
        _sheets.Clear();
    }

    private static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}

/// <summary>A picture and the sprites cut from it.</summary>
public sealed class SpriteSheet
{
    private readonly Dictionary<string, SpriteAsset> _byName = new(StringComparer.Ordinal);

    public SpriteSheet(Texture texture, IReadOnlyList<SpriteAsset> sprites)
    {
        Texture = texture;
        Sprites = sprites;
        foreach (var s in sprites) if (s.Name.Length > 0) _byName.TryAdd(s.Name, s);
    }

    public Texture Texture { get; }
    public IReadOnlyList<SpriteAsset> Sprites { get; }
    public SpriteAsset? Find(string name) => _byName.GetValueOrDefault(name);
}
