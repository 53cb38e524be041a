using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The skill buttons: each does what its row of the skill catalogue says (a mode, an aura, a spell asked for, a summons).
public partial class PlayerManager
{
    partial void ActivateSkill(int Aptitude)
    {
        if (GlobalVars.Pause > 0) return;
        var row = SkillCatalogue.Get(GlobalVars.Classe, Aptitude);
        if (row == null || EffectiveSkill(Aptitude) <= 0) return;
        if (row.RefusedWith.Length > 0 && (Inv?.GetArmeType() ?? "") == row.RefusedWith) return;
        float cost = row.Cost(SkillCatalogue.LevelOf(this, Aptitude));
        switch (row.Action)
        {
            case SkillAction.AttackMode:
                AttackType = AttackType == row.Mode ? 0 : row.Mode;
                break;
            case SkillAction.ArrowMode:
                FlecheType = FlecheType == row.Mode ? 0 : row.Mode;
                break;
            case SkillAction.Aura:
                SwitchAura(row.Mode);
                break;
            case SkillAction.Spell:
                RequestSpell(row.Name, cost);
                break;
            case SkillAction.Summon:
                Summon(row.Name, cost);
                break;
        }
    }

    /// <summary>How a spell shows when it is asked for: its effects on the hero and the sound it makes.</summary>
    private readonly record struct SpellOpening(string? First, Vector3 FirstAt, string? Second, Vector3 SecondAt, SpellSound Sound);

    private enum SpellSound { None, Earthquake, Magic }

    private static readonly Dictionary<string, SpellOpening> SpellOpenings = new(StringComparer.Ordinal)
    {
        ["ManaBall"] = new("Effect/BlueMagic-Bottom", Vector3.Zero, "Effect/BlueMagic-Top", Vector3.Zero, SpellSound.None),
        ["HolyBall"] = new("Effect/HolyMagic", new Vector3(0, 0.2f, 0), null, Vector3.Zero, SpellSound.None),
        ["Jump"] = new("Effect/Earth", new Vector3(0, 0.35f, 0), null, Vector3.Zero, SpellSound.None),
        ["Earthquake"] = new("Effect/Earth", new Vector3(0, 0.35f, 0), "Effect/Quake", Vector3.Zero, SpellSound.Earthquake),
        ["Healing"] = new("Effect/Healing", new Vector3(0, 0.2f, 0), null, Vector3.Zero, SpellSound.Magic),
        ["Lightning"] = new("Effect/Lightning-Top", Vector3.Zero, "Effect/Lightning-Bottom", Vector3.Zero, SpellSound.None),
        ["DeathMagic"] = new(null, Vector3.Zero, null, Vector3.Zero, SpellSound.None),
    };

    /// <summary>
    /// Asks for a spell: refused without enough mana or while the same spell is pending; otherwise the mana is paid at
    /// once and the spell waits for the next cast animation, whose event casts it.
    /// </summary>
    private void RequestSpell(string spell, float cost)
    {
        if (cost > Mana || CurrentSpell == spell) return;
        var opening = SpellOpenings.GetValueOrDefault(spell);
        ReplaceEffects(null, null);
        Mana -= cost;
        CurrentSpell = spell;
        if (GlobalVars.Effects)
        {
            var stage = GlobalVars.Stage;
            if (opening.Sound == SpellSound.Earthquake) stage?.Earthquake?.Play();
            else if (opening.Sound == SpellSound.Magic) stage?.Magic?.Play();
        }
        Effect1 = opening.First == null ? null : NewEffect(opening.First, opening.FirstAt);
        Effect2 = opening.Second == null ? null : NewEffect(opening.Second, opening.SecondAt);
    }

    // ---------------- auras ----------------

    /// <summary>Aura <paramref name="aura"/> on, or off when it is the one on; another aura on is replaced.</summary>
    private void SwitchAura(int aura)
    {
        DestroyNow(Aura);
        Aura = null;
        if (AuraType == aura)
        {
            AuraType = 0;
            return;
        }
        AuraType = aura;
        CreateAura();
        if (GlobalVars.Effects) Aura?.GetComponent<AudioSource>()?.Play();
    }
}
