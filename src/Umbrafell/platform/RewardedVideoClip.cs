using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Trade;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The local sponsor reel, full screen over everything: the town at dusk, the two merchants stepping in, gold raining
/// into the stash chest and the reward's figure, with a countdown in the corner. When the countdown ends a close
/// button takes its place; closing then counts as watched, by the button or the back key. The back key leaves the reel
/// early, unwatched. Like an advertiser's overlay it owns the pointer and the keys while it plays and keeps the game's
/// sound down.
/// </summary>
public sealed class RewardedVideoClip : Component
{
    public const float DefaultSeconds = 6f;
    public const string RootName = "SponsorReel";
    /// <summary>Above every screen of the "Menus" layer.</summary>
    public const int Order = 200;

    private const int Coins = 14;

    private float _seconds, _elapsed;
    private Action<bool>? _done;
    private float _volume;
    private int _shownCount = -1;
    private readonly UiControls _controls = new();
    private GameObject _blacksmith = null!, _healer = null!, _chest = null!, _title = null!, _reward = null!, _dial = null!;
    private readonly GameObject[] _coins = new GameObject[Coins];
    private readonly SpriteRenderer[] _sparkles = new SpriteRenderer[4];
    private SpriteAsset[] _coinFrames = Array.Empty<SpriteAsset>();
    private SpriteRenderer _backdrop = null!;
    private TextBox _count = null!;

    /// <summary>The close button, shown once the countdown has ended.</summary>
    public UiButton CloseButton { get; private set; } = null!;

    /// <summary>Seconds left before the reel may be closed with its reward.</summary>
    public float Remaining => MathF.Max(0, _seconds - _elapsed);

    public bool CanClose => _elapsed >= _seconds;

    /// <summary>Puts a reel of <paramref name="seconds"/> on screen; <paramref name="done"/> hears whether it was watched to its end.</summary>
    public static RewardedVideoClip Play(Scene scene, float seconds, Action<bool> done)
    {
        var root = UiKit.Root(scene, RootName);
        var clip = root.AddComponent<RewardedVideoClip>();
        clip._seconds = MathF.Max(0, seconds);
        clip._done = done;
        clip.Build(root);
        return clip;
    }

    private void Build(GameObject root)
    {
        var res = Host.Resources;
        SpriteAsset S(string name) => TradeSprites.Sponsor(res, name);
        const string L = UiStyle.MenuLayer;
        _backdrop = Picture(root, "Backdrop", S(SponsorArt.Backdrop), Order);
        _title = Scene.CreateObject("Title", root);
        Picture(_title, "Banner", S(SponsorArt.Banner), Order + 8);
        var name = UiKit.Label(_title, "Name", UiPlace.Centered(new Vector2(2.4f, 0.32f), new Vector2(0, 0.03f)), 0.3f, UiStyle.Title, L, Order + 9, bold: true);
        name.Text = "Umbrafell";
        _blacksmith = Picture(root, "Blacksmith", TradeSprites.Get(res, TradeArt.PortraitBlacksmith), Order + 2).GameObject;
        _healer = Picture(root, "Healer", TradeSprites.Get(res, TradeArt.PortraitHealer), Order + 2).GameObject;
        _chest = Picture(root, "Chest", S(SponsorArt.Chest), Order + 4).GameObject;
        _coinFrames = new SpriteAsset[SponsorArt.CoinFrames];
        for (int f = 0; f < _coinFrames.Length; f++) _coinFrames[f] = S(SheetBuilder.FrameName(SponsorArt.Coin, f));
        for (int k = 0; k < Coins; k++) _coins[k] = Picture(root, "Coin" + k, S(SheetBuilder.FrameName(SponsorArt.Coin, 0)), Order + 3).GameObject;
        for (int k = 0; k < _sparkles.Length; k++) _sparkles[k] = Picture(root, "Sparkle" + k, S(SponsorArt.Sparkle), Order + 6);

        _reward = Scene.CreateObject("Reward", root);
        var amount = UiKit.Label(_reward, "Amount", UiPlace.Centered(new Vector2(1.6f, 0.34f), new Vector2(0.12f, 0)), 0.3f, UiStyle.Title, L, Order + 7, bold: true);
        amount.Text = "+" + NumberFormat.Write(RewardedVideos.Reward);
        amount.GameObject.LocalPosition = new Vector3(0.12f, 0, 0);
        var coin = Picture(_reward, "Coin", S(SheetBuilder.FrameName(SponsorArt.Coin, 0)), Order + 7);
        float wide = TextFit.Measure(Host.TextMeasurer, amount.Text, 0.3f, 1f, bold: true).X;
        coin.GameObject.LocalPosition = new Vector3(0.12f - wide / 2 - 0.22f, 0, 0);

        var corner = UiKit.Rect(root, "Corner", UiPlace.At(UiRect.TopRight, new Vector2(-0.12f, -0.12f), new Vector2(SponsorArt.DialSize)));
        _dial = Picture(corner.GameObject, "Dial", S(SponsorArt.Dial), Order + 8).GameObject;
        _count = UiKit.Label(_dial, "Count", UiPlace.Centered(new Vector2(0.4f, 0.3f)), 0.26f, Color.White, L, Order + 9, bold: true);
        CloseButton = _controls.Add(UiKit.RoundButton(corner.GameObject, "Close", UiPlace.Centered(new Vector2(SponsorArt.DialSize)),
            res.Load<SpriteSheet>(HudArt.Sheet).Find(HudArt.IconClose), L, Order + 8));
        CloseButton.GameObject.SetActive(false);

        var mixer = Host.Mixer;
        _volume = mixer.MasterVolume;
        mixer.MasterVolume = 0;
        Animate();
    }

    private SpriteRenderer Picture(GameObject parent, string name, SpriteAsset? sprite, int order)
    {
        var r = Scene.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = UiStyle.MenuLayer;
        r.SortingOrder = order;
        return r;
    }

    protected override void Update()
    {
        if (_done == null) return;
        var input = Host.Input;
        // The back key leaves the reel: early, unwatched; once the countdown has ended, as the close button does.
        if (input.GetKeyDown(Key.Escape) || KeyBindings.Pressed(input, GameAction.Back))
        {
            Finish(CanClose);
            return;
        }
        _controls.Track(input, Scene.Camera, owner: true);
        if (CanClose && input.PointerDown && CloseButton.Contains(Scene.Camera.ScreenToWorldPoint(input.PointerPosition)))
        {
            UiKit.Sounds(GameObject).Play(CloseButton);
            Finish(true);
            return;
        }
        _elapsed += Host.Time.DeltaTime;
        Animate();
    }

    // Everything's place at the reel's time; the counter's text is rebuilt only when its second changes.
    private void Animate()
    {
        float t = _elapsed;
        var view = GetComponent<UiRect>()!.LaidOutSize;
        var pic = _backdrop.Sprite!.Size;
        float cover = MathF.Max(view.X / pic.X, view.Y / pic.Y);
        _backdrop.DrawSize = pic * cover;
        float half = view.X / 2;
        _title.LocalPosition = new Vector3(0, view.Y / 2 - 0.55f, 0);
        _title.SetActive(t > 0.15f);
        _blacksmith.LocalPosition = new Vector3(Lerp(-half - 1f, -MathF.Min(2.3f, half - 0.7f), Ease(t, 0.3f, 1.0f)), -0.1f, 0);
        _healer.LocalPosition = new Vector3(Lerp(half + 1f, MathF.Min(2.3f, half - 0.7f), Ease(t, 0.5f, 1.2f)), -0.1f, 0);
        float pop = Ease(t, 0.7f, 1.2f);
        float chestY = -view.Y / 2 + 0.25f;
        _chest.LocalPosition = new Vector3(0, chestY, 0);
        _chest.LocalScale = new Vector3(0.6f + 0.4f * pop, 0.6f + 0.4f * pop, 1);
        for (int k = 0; k < Coins; k++) Coin(k, t, chestY + SponsorArt.ChestSize.Y * 0.55f, view.Y / 2 + 0.3f);
        for (int k = 0; k < _sparkles.Length; k++)
        {
            float phase = (t * 1.3f + k * 0.37f) % 1f;
            _sparkles[k].GameObject.LocalPosition = new Vector3((k - 1.5f) * 0.42f, chestY + 0.75f + 0.12f * (k % 2), 0);
            _sparkles[k].Color = new Color(1, 1, 1, t > 1.2f ? MathF.Sin(phase * MathF.PI) : 0);
        }
        float gain = Ease(t, 1.8f, 2.2f);
        _reward.SetActive(t > 1.8f);
        float pulse = CanClose ? 1 + 0.06f * MathF.Sin(t * 6f) : 1;
        _reward.LocalScale = new Vector3(gain * pulse, gain * pulse, 1);
        _reward.LocalPosition = new Vector3(0, chestY + 1.55f, 0);

        _dial.SetActive(!CanClose);
        CloseButton.GameObject.SetActive(CanClose);
        int count = (int)MathF.Ceiling(Remaining);
        if (count != _shownCount)
        {
            _shownCount = count;
            _count.Text = UiNumbers.Get(count);
        }
    }

    // Coin k falls from the top into the chest again and again, spinning, once the chest is open.
    private void Coin(int k, float t, float land, float top)
    {
        const float fall = 0.9f;
        float start = 1.1f + k * 0.17f;
        float u = t < start ? -1 : (t - start) % (fall + 0.35f) / fall;
        var coin = _coins[k];
        bool shown = u is >= 0 and <= 1 && t < _seconds + 0.6f;
        coin.SetActive(shown);
        if (!shown) return;
        float x = ((k * 37) % 11 - 5) * 0.12f;
        coin.LocalPosition = new Vector3(x * (1 - u * 0.6f), Lerp(top, land, u * u), 0);
        coin.GetComponent<SpriteRenderer>()!.Sprite = _coinFrames[(int)(t * 18 + k) % _coinFrames.Length];
    }

    private static float Lerp(float a, float b, float u) => a + (b - a) * u;

    // 0 before from, 1 after to, eased out between.
    private static float Ease(float t, float from, float to)
    {
        float u = Math.Clamp((t - from) / (to - from), 0, 1);
        return 1 - (1 - u) * (1 - u);
    }

    private void Finish(bool watched, bool destroy = true)
    {
        var done = _done;
        _done = null;
        Host.Mixer.MasterVolume = _volume;
        if (destroy) GameObject.Destroy();
        done?.Invoke(watched);
    }

    protected override void OnDestroy()
    {
        // A reel torn down with its scene was not watched; the game's sound comes back all the same.
        if (_done != null) Finish(false, destroy: false);
    }
}
