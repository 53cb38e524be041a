namespace Umbrafell;

/// <summary>Grammatical gender of a noun. French has no neuter.</summary>
public enum Gender { Masculine, Feminine, Neuter }

/// <summary>A noun as a title shows it, with what its adjectives agree with.</summary>
public readonly record struct Noun(string Word, Gender Gender, bool Plural = false)
{
    /// <summary>
    /// The agreement variable item titles take in column <paramref name="language"/>: in French the adjective's plural
    /// ending ("s" or ""), in Russian the form the adjective takes ("m", "f", "n", or "p" for any plural); "" in English.
    /// </summary>
    public string AgreementIn(int language) => language switch
    {
        1 => Plural ? "s" : "",
        2 => Plural ? "p" : Gender switch { Gender.Feminine => "f", Gender.Neuter => "n", _ => "m" },
        _ => "",
    };
}

/// <summary>An item type's name in the three languages.</summary>
public sealed record ItemTypeName(string English, Noun French, Noun Russian)
{
    public Noun In(int language) => language switch
    {
        1 => French,
        2 => Russian,
        _ => new Noun(English, Gender.Neuter, French.Plural),
    };
}
