using Umbrafell.Art.Heroes;
using Umbrafell.Engine;

namespace Umbrafell.Art.Menus;

/// <summary>
/// The menu scenes' pictures: the icons of their switches and buttons, the painted backdrops (the title's dusk over the
/// village, the end's dawn, each class's introduction), the title lettering, the heroes drawn large for the carousel and
/// the intro, and a slot card's figure wearing what the slot's hero wears. Each sheet is drawn on first use.
/// </summary>
public static class MenuArt
{
    public const string IconSheet = "Menus/Icons";
    public const string TitleSheet = "Menus/Title";
    public const string EndSheet = "Menus/End";
    public const string FigureSheet = "Menus/Figures";
    public const string DollRoot = "Menus/Doll/";
    public const string IntroRoot = "Menus/Intro/";

    // Icons.
    public const string FlagEn = "FlagEn", FlagFr = "FlagFr", FlagRu = "FlagRu";
    public const string MusicOn = "MusicOn", MusicOff = "MusicOff", SoundOn = "SoundOn", SoundOff = "SoundOff";
    public const string Gear = "Gear", Trash = "Trash", ArrowLeft = "ArrowLeft", ArrowRight = "ArrowRight", Link = "Link";
    public const float IconSize = 0.5f;
    public const string CoverAshencrown = "CoverAshencrown", CoverGlimmerway = "CoverGlimmerway";
    public const float CoverWidth = 2.5f, CoverHeight = 1.3f;

    /// <summary>The flag of a language code ("en", "fr", "ru").</summary>
    public static string Flag(string language) => language switch { "fr" => FlagFr, "ru" => FlagRu, _ => FlagEn };

    // Backdrops and lettering.
    public const string Backdrop = "Backdrop", Lettering = "Lettering", Dawn = "Dawn", Laurel = "Laurel";
    public const float BackdropWidth = 8.4f, BackdropHeight = 4.4f;
    public const float LetteringWidth = 4.6f, LetteringHeight = 1.25f;

    /// <summary>A class's figure on <see cref="FigureSheet"/>, standing on its feet (pivot at the feet).</summary>
    public static string Figure(string classe) => "Figure" + classe;

    /// <summary>A class's introduction backdrop, alone on its sheet (<see cref="IntroRoot"/> + class).</summary>
    public static string IntroSheet(string classe) => IntroRoot + classe;

    /// <summary>Drawn in pixels per unit: the figures and lettering are shown large, so they are drawn finer.</summary>
    public const float FigurePixels = 480f, IconPixels = 300f, BackdropPixels = 200f;

    public static void Register(Resources resources)
    {
        ArtRegistry.Sheet(resources, IconSheet, MenuIcons.Draw, IconPixels);
        ArtRegistry.Sheet(resources, TitleSheet, b =>
        {
            b.Add(Backdrop, BackdropWidth, BackdropHeight, MenuBackdrops.Dusk);
            b.Add(Lettering, LetteringWidth, LetteringHeight, TitleLettering.Draw);
        }, BackdropPixels);
        ArtRegistry.Sheet(resources, EndSheet, b =>
        {
            b.Add(Dawn, BackdropWidth, BackdropHeight, MenuBackdrops.Dawn);
            b.Add(Laurel, 1.6f, 1.6f, MenuBackdrops.Laurel);
        }, BackdropPixels);
        ArtRegistry.Sheet(resources, FigureSheet, b =>
        {
            foreach (var hero in HeroClasses.All) HeroFigures.AddFigure(b, Figure(hero.Name), HeroFigures.Default(hero));
        }, FigurePixels);
        foreach (var hero in HeroClasses.All)
        {
            var h = hero;
            ArtRegistry.Sheet(resources, IntroSheet(h.Name), b => b.Add(Backdrop, BackdropWidth, BackdropHeight, c => MenuBackdrops.Intro(c, h)), BackdropPixels);
        }
    }

    /// <summary>
    /// The path of a slot card's figure for a class wearing <paramref name="look"/>, registered on first ask (its one
    /// picture is named <see cref="Doll"/>).
    /// </summary>
    public static string DollSheet(Resources resources, HeroLook look)
    {
        string path = DollRoot + look.Key;
        if (!resources.Has(path))
            ArtRegistry.Sheet(resources, path, b => HeroFigures.AddFigure(b, Doll, look), 260f);
        return path;
    }

    public const string Doll = "Doll";
}
