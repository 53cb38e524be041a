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
/// Recipes that may run on any thread can be made ahead of need on worker threads (<see cref="Prefetch"/>), and what
/// a part of the game no longer needs can be let go (<see cref="Release"/>). Everything else runs on the main thread.
/// </summary>
public sealed class Resources
{
    private sealed record Recipe(Func<object> Make, bool AnyThread, Action? Forget);

    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Recipe> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Recipe> _sheetFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteSheet> _sheets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<object>> _pending = new(StringComparer.Ordinal);
    private readonly List<string> _matched = new();

    /// <summary>Raised for the picture of each sheet let go by <see cref="Release"/>: the host frees its GPU copy.</summary>
    public event Action<Texture>? TextureReleased;

    public void RegisterTemplate(string path, Action<GameObject> build) =>
        _templates[path] = new Template(LastSegment(path), build);

    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    public Template GetTemplate(string path) =>
        _templates.TryGetValue(path, out var t) ? t : throw new KeyNotFoundException($"No template registered at \"{path}\".");

    public Template? TryGetTemplate(string path) => _templates.GetValueOrDefault(path);

    /// <summary>
    /// Registers an asset made on first use. <paramref name="anyThread"/>: the recipe touches nothing shared and may
    /// run on a worker thread. <paramref name="forget"/>: called when the asset is let go, to drop any cache behind it.
    /// </summary>
    public void Register<T>(string path, Func<T> factory, bool anyThread = false, Action? forget = null) where T : class
    {
        _factories[path] = new Recipe(factory, anyThread, forget);
        _cache.Remove(path);
        _pending.Remove(path);
    }

    public bool Has(string path) => _factories.ContainsKey(path) || _sheetFactories.ContainsKey(path);

    /// <summary>True when the asset at <paramref name="path"/> is made and held, so a load returns it at once.</summary>
    public bool IsLoaded(string path) => _sheets.ContainsKey(path) || _cache.ContainsKey(path);

    public T Load<T>(string path) where T : class =>
        TryLoad<T>(path) ?? throw new KeyNotFoundException($"No {typeof(T).Name} registered at \"{path}\".");

    public T? TryLoad<T>(string path) where T : class
    {
        if (typeof(T) == typeof(SpriteSheet)) return TryLoadSheet(path) as T;
        if (_cache.TryGetValue(path, out var cached)) return cached as T;
        if (!_factories.TryGetValue(path, out var f)) return null;
        var made = Make(path, f);
        _cache[path] = made;
        return made as T;
    }

    /// <summary>Registers a sprite sheet (a picture cut into sprites), made on first use; see <see cref="Register{T}"/>.</summary>
    public void RegisterSheet(string path, Func<SpriteSheet> factory, bool anyThread = false, Action? forget = null)
    {
        _sheetFactories[path] = new Recipe(factory, anyThread, forget);
        _sheets.Remove(path);
        _pending.Remove(path);
    }

    public SpriteSheet? TryLoadSheet(string path)
    {
        if (_sheets.TryGetValue(path, out var s)) return s;
        if (!_sheetFactories.TryGetValue(path, out var f)) return null;
        s = (SpriteSheet)Make(path, f);
        _sheets[path] = s;
        return s;
    }

    // A load waits for a prefetch already under way instead of making the asset a second time.
    private object Make(string path, Recipe recipe) =>
        _pending.Remove(path, out var task) ? task.GetAwaiter().GetResult() : recipe.Make();

    /// <summary>
    /// Starts making the assets at <paramref name="paths"/> on worker threads, for those not loaded yet whose recipe may
    /// run on any thread; a later load takes the result (waiting for it if need be). Unknown paths are skipped.
    /// The returned task ends when every asset started here is made.
    /// </summary>
    public Task Prefetch(IEnumerable<string> paths)
    {
        List<Task>? started = null;
        foreach (var path in paths)
        {
            if (_pending.ContainsKey(path) || _sheets.ContainsKey(path) || _cache.ContainsKey(path)) continue;
            if (!_sheetFactories.TryGetValue(path, out var recipe) && !_factories.TryGetValue(path, out recipe)) continue;
            if (!recipe.AnyThread) continue;
            var task = Task.Run(() => PackedIfWaiting(recipe.Make()));
            _pending[path] = task;
            (started ??= new List<Task>()).Add(task);
        }
        return started == null ? Task.CompletedTask : Task.WhenAll(started);
    }

    // A sheet made ahead may wait long for its first draw: packed meanwhile, it holds a fraction of its memory.
    private static object PackedIfWaiting(object made)
    {
        if (made is SpriteSheet sheet) sheet.Texture.Pack();
        return made;
    }

    /// <summary>Prefetches every registered asset whose path matches (see <see cref="Prefetch(IEnumerable{string})"/>).</summary>
    public Task Prefetch(Func<string, bool> match)
    {
        var paths = new List<string>();
        foreach (var path in _sheetFactories.Keys) if (match(path)) paths.Add(path);
        foreach (var path in _factories.Keys) if (match(path)) paths.Add(path);
        return Prefetch(paths);
    }

    /// <summary>
    /// Lets go of every loaded or prefetched asset whose path matches: the next load makes it again, and the host frees
    /// the GPU copy of each released sheet's picture. Whoever still holds one of its sprites must drop it too.
    /// Returns how many assets were let go.
    /// </summary>
    public int Release(Func<string, bool> match)
    {
        int released = 0;
        released += ReleaseFrom(_sheets, _sheetFactories, match, s => TextureReleased?.Invoke(s.Texture));
        released += ReleaseFrom(_cache, _factories, match, null);
        _matched.Clear();
        foreach (var path in _pending.Keys) if (match(path)) _matched.Add(path);
        foreach (var path in _matched)
        {
            // A drawing under way finishes on its worker and is dropped: nothing was uploaded yet.
            _pending.Remove(path);
            Forget(path);
            released++;
        }
        _matched.Clear();
        return released;
    }

    private int ReleaseFrom<T>(Dictionary<string, T> loaded, Dictionary<string, Recipe> recipes, Func<string, bool> match, Action<T>? onRelease)
    {
        _matched.Clear();
        foreach (var path in loaded.Keys) if (match(path)) _matched.Add(path);
        foreach (var path in _matched)
        {
            loaded.Remove(path, out var asset);
            recipes.GetValueOrDefault(path)?.Forget?.Invoke();
            if (asset != null) onRelease?.Invoke(asset);
        }
        return _matched.Count;
    }

    private void Forget(string path) =>
        (_sheetFactories.GetValueOrDefault(path) ?? _factories.GetValueOrDefault(path))?.Forget?.Invoke();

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

    /// <summary>The paths of the assets loaded now (for checks of what is held; allocates).</summary>
    public IReadOnlyList<string> LoadedPaths() => _sheets.Keys.Concat(_cache.Keys).ToList();

    /// <summary>Drops every cached asset (they will be made again on next use).</summary>
    public void ClearCache()
    {
        _cache.Clear();
        _sheets.Clear();
        _pending.Clear();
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
