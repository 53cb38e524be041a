/*
 * Paints a shield seen from the front, centred on the origin with y growing upwards. The look's
 * aspect picks a row of the shape table; its form sets the outline, its face the material and
 * surface lines, and its device the emblem. Spikes go down first, then the rim, the smaller field
 * with its clipped details, the emblem, and last the studs and glint. Outline supplies the
 * silhouette at different sizes, and OnRim places the studs to match it.
 */
using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

/// <summary>
/// Outline and OnRim both depend on the form. Outline draws any value it does not name as a heater,
/// and OnRim treats all but Round as pointed, so a new form needs a look at both.
/// </summary>
public enum ShieldForm { Round, Kite, Heater }
/// <summary>
/// Picks the field's material in Draw, where a value without its own case gets the accent; Planks
/// and Hide also add lines across the field.
/// </summary>
public enum ShieldFace { Planks, Hide, Painted, Steel }
/// <summary>
/// Each value needs its own case in Device, which has no default and would paint no emblem for it.
/// </summary>
public enum ShieldDevice { Boss, Chevron, Cross, Wings, Eye, RuneCircle }

public sealed record ShieldShape(ShieldForm Form, ShieldFace Face, ShieldDevice Device, bool Studs, bool Spikes);

/// <summary>Shields from the front: a round plank shield at aspect 1 up to the set shields with their devices.</summary>
public static class ShieldIcon
{
    /// <summary>By aspect 1 to 8.</summary>
    public static readonly ShieldShape[] Shapes =
    {
        new(ShieldForm.Round, ShieldFace.Planks, ShieldDevice.Boss, false, false),
        new(ShieldForm.Round, ShieldFace.Hide, ShieldDevice.Boss, true, false),
        new(ShieldForm.Kite, ShieldFace.Painted, ShieldDevice.Chevron, false, false),
        new(ShieldForm.Heater, ShieldFace.Steel, ShieldDevice.Cross, false, false),
        new(ShieldForm.Heater, ShieldFace.Painted, ShieldDevice.Chevron, true, false),
        new(ShieldForm.Heater, ShieldFace.Painted, ShieldDevice.Wings, false, false),
        new(ShieldForm.Heater, ShieldFace.Steel, ShieldDevice.Eye, false, true),
        new(ShieldForm.Round, ShieldFace.Painted, ShieldDevice.RuneCircle, true, false),
    };

    public static void Draw(IconPen pen, ItemLook look)
    {
        // The table starts at aspect 1, hence the minus one: aspect 0 is raised to 1 and uses row
        // 0, and anything above 8 uses the last row.
        var s = Shapes[Math.Clamp(look.Aspect, 1, 8) - 1];
        // Painted before the rim so that the rim covers the feet of the spikes.
        if (s.Spikes)
            foreach (var (at, dir) in new[] { (P(-0.66f, 0.66f), P(-1, 1)), (P(0.66f, 0.66f), P(1, 1)), (P(0, -0.84f), P(0, -1)) })
                using (var spike = Spike(at, dir, 0.2f, 0.18f))
                    pen.Part(spike, look.Trim);
        // The same outline at 0.92 and 0.8: what the inner one leaves uncovered is the rim.
        using var outer = Outline(s.Form, 0.92f);
        using var inner = Outline(s.Form, 0.8f);
        var rim = look.Aspect <= 1 ? ItemLook.Iron : look.Trim;
        pen.Part(outer, rim);
        var field = s.Face switch
        {
            ShieldFace.Planks => look.Wood,
            ShieldFace.Hide => look.Soft,
            ShieldFace.Steel => look.Metal,
            _ => look.Accent,
        };
        pen.Part(inner, field, outline: IconPen.OutlineWidth * 0.6f);
        pen.Within(inner, () =>
        {
            // The seams run from y = 1 to -1, past the 0.8 field, and are cut to its edge by the
            // clip.
            if (s.Face == ShieldFace.Planks)
                for (int k = -2; k <= 2; k++)
                    pen.Line(k * 0.28f + 0.14f, 1f, k * 0.28f + 0.14f, -1f, 0.03f, field.Shadow);
            if (s.Face == ShieldFace.Hide)
                foreach (float a in new[] { 45f, 135f })
                {
                    // Each strap runs through the centre to both sides, so two angles make the
                    // whole cross; at 45 degrees it goes from (-0.57, -0.57) to (0.57, 0.57).
                    float dx = 0.8f * MathF.Cos(a * MathF.PI / 180), dy = 0.8f * MathF.Sin(a * MathF.PI / 180);
                    pen.Line(-dx, -dy, dx, dy, 0.07f, ItemLook.DarkLeather.Base);
                }
            using var lit = Rect(-0.6f, 0.3f, 0.8f, 1.6f);
            pen.Flat(lit, field.Light.Alpha(0.2f));
        });
        Device(pen, look, s);
        if (s.Studs)
            for (int k = 0; k < 8; k++)
            {
                // The half step of 22.5 degrees keeps the studs off the exact top, bottom and
                // sides, where a pointed shield has its tip.
                float a = k * MathF.Tau / 8 + MathF.PI / 8;
                var at = OnRim(s.Form, a);
                pen.Stud(at.X, at.Y, 0.05f, look.Trim.Tinted(SKColors.White, 0.2f));
            }
        pen.Glint(-0.42f, 0.52f, 0.14f, 0.55f);
    }

    /// <summary>
    /// Builds a new path scaled by r, which the caller has to dispose. Kite and heater reach
    /// slightly below -r, to -1.05r and -1.02r.
    /// </summary>
    private static SKPath Outline(ShieldForm form, float r)
    {
        switch (form)
        {
            case ShieldForm.Round:
                return Circle(0, 0, r);
            case ShieldForm.Kite:
            {
                var p = new SKPath();
                p.MoveTo(0, r);
                p.QuadTo(r * 0.78f, r * 0.98f, r * 0.8f, r * 0.4f);
                p.QuadTo(r * 0.7f, -r * 0.4f, 0, -r * 1.05f);
                p.QuadTo(-r * 0.7f, -r * 0.4f, -r * 0.8f, r * 0.4f);
                p.QuadTo(-r * 0.78f, r * 0.98f, 0, r);
                p.Close();
                return p;
            }
            default:
            {
                var p = new SKPath();
                p.MoveTo(-r * 0.86f, r * 0.9f);
                p.LineTo(r * 0.86f, r * 0.9f);
                p.QuadTo(r * 0.9f, -r * 0.3f, 0, -r * 1.02f);
                p.QuadTo(-r * 0.9f, -r * 0.3f, -r * 0.86f, r * 0.9f);
                p.Close();
                return p;
            }
        }
    }

    private static SKPoint OnRim(ShieldForm form, float angle)
    {
        // 0.86 is midway between the outlines at 0.8 and 0.92, so the studs of a round shield sit
        // in the middle of the rim.
        float r = 0.86f, x = r * MathF.Cos(angle), y = r * MathF.Sin(angle);
        if (form == ShieldForm.Round) return P(x, y);
        // The pointed shields narrow towards the bottom.
        float narrow = y < 0 ? 1 + y * 0.55f : 0.92f;
        // Pulls the circle's point in to the pointed outline and keeps it under the flat top. At
        // 67.5 degrees (0.33, 0.79) becomes (0.27, 0.76); at -67.5 degrees (0.33, -0.79) becomes
        // (0.17, -0.79).
        return P(x * narrow * 0.9f, MathF.Min(y, 0.76f));
    }

    private static void Device(IconPen pen, ItemLook look, ShieldShape s)
    {
        var m = look.Aspect <= 1 ? ItemLook.Iron : look.Trim;
        switch (s.Device)
        {
            case ShieldDevice.Boss:
                using (var boss = Circle(0, 0, 0.24f)) pen.Part(boss, m, round: true);
                pen.Glint(-0.07f, 0.07f, 0.07f);
                break;
            case ShieldDevice.Chevron:
                // The chevron's ends at x = 0.62 stick out where the kite has already narrowed, so
                // it is clipped to the same 0.8 outline as the field.
                using (var field = Outline(s.Form, 0.8f))
                using (var chevron = Poly(P(-0.62f, -0.05f), P(0, 0.45f), P(0.62f, -0.05f), P(0.62f, -0.3f), P(0, 0.18f), P(-0.62f, -0.3f)))
                    pen.Within(field, () => pen.Part(chevron, m, outline: IconPen.OutlineWidth * 0.6f));
                if (look.Gem is { } gem && look.Ornament >= 3) pen.Gem(0, -0.38f, 0.09f, gem);
                break;
            case ShieldDevice.Cross:
                using (var cross = Poly(P(-0.1f, 0.72f), P(0.1f, 0.72f), P(0.1f, 0.26f), P(0.56f, 0.26f), P(0.56f, 0.06f), P(0.1f, 0.06f), P(0.1f, -0.7f),
                           P(-0.1f, -0.7f), P(-0.1f, 0.06f), P(-0.56f, 0.06f), P(-0.56f, 0.26f), P(-0.1f, 0.26f)))
                    pen.Part(cross, look.Accent, outline: IconPen.OutlineWidth * 0.6f);
                // Unlike the chevron's gem, this one is painted whatever the ornament level, with
                // a sapphire when the look has no gem.
                pen.Gem(0, 0.16f, 0.08f, look.Gem ?? ItemLook.Sapphire);
                break;
            case ShieldDevice.Wings:
                foreach (float side in new[] { -1f, 1f })
                    using (var wing = Poly(P(side * 0.08f, 0.1f), P(side * 0.62f, 0.58f), P(side * 0.56f, 0.3f), P(side * 0.64f, 0.22f), P(side * 0.5f, 0.02f),
                               P(side * 0.54f, -0.12f), P(side * 0.1f, -0.12f)))
                        pen.Part(wing, look.Trim, outline: IconPen.OutlineWidth * 0.7f);
                // The halo comes before the gem so that it shines from behind it.
                pen.Halo(0, 0, 0.32f, look.Glow ?? SKColors.White, 0.6f);
                pen.Gem(0, 0, 0.13f, look.Gem ?? ItemLook.EmeraldGem);
                break;
            case ShieldDevice.Eye:
                using (var lid = Poly(P(-0.42f, 0.1f), P(0, 0.34f), P(0.42f, 0.1f), P(0, -0.14f)))
                    pen.Part(lid, look.Trim, outline: IconPen.OutlineWidth * 0.7f);
                pen.Halo(0, 0.1f, 0.36f, look.Glow ?? SKColors.White, 0.7f);
                pen.Gem(0, 0.1f, 0.12f, look.Gem ?? ItemLook.Amethyst);
                break;
            case ShieldDevice.RuneCircle:
                using (var ring = Circle(0, 0, 0.5f)) pen.Stroke(ring, 0.07f, look.Trim.Base);
                if (look.Runes is { } rune)
                    for (int k = 0; k < 6; k++)
                    {
                        // Starts at the top and steps by 60 degrees, so the six marks sit on the
                        // ring of radius 0.5; k also numbers the rune, giving each place its own.
                        float a = k * MathF.Tau / 6 + MathF.PI / 2;
                        using var mark = Rune(0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a), 0.16f, k);
                        pen.Glowing(mark, 0.032f, rune);
                    }
                using (var boss = Circle(0, 0, 0.22f)) pen.Part(boss, look.Trim, round: true);
                pen.Gem(0, 0, 0.12f, look.Gem ?? ItemLook.Ruby);
                break;
        }
    }
}
