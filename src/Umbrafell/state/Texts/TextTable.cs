namespace Umbrafell.Texts;

// Glossary: one word per game term in each language, kept the same in every row.
//   skill: compétence / умение     attribute: caractéristique / характеристика     mana: mana (masculine: le mana) / мана
//   life, health: vie / здоровье (life leech: vol de vie / похищение жизни; mana leech: vol de mana / похищение маны)
//   damage: dégâts / урон     defense: défense / защита     dodge: esquive / уклонение     cost: coût / стоимость
//   strength, dexterity, intelligence, vitality: force, dextérité, intelligence, vitalité / сила, ловкость, интеллект, живучесть
//   fire, ice, lightning, poison, holy: feu, glace, foudre (a bolt: éclair), poison, sacré / огонь, лед, молния, яд, святой
//   stash and chest: coffre / сундук     item: objet (in the shop too) / предмет     stage: étape / этап
//   gold: or (an amount: pièce d'or, pièces d'or) / золото (an amount: золотой, золотых)     strike: coup / удар
//   quest: quête / задание     reward: récompense / награда     dungeon: donjon / подземелье     town: ville / город
//   minion: serviteur / слуга     summon: invoquer / призывать (a skill name: Invoquer… / Призыв…)
//   demon lord: seigneur des démons / повелитель демонов
// Register: French speaks to the player as "vous", Russian as "вы"; what a skill does is told in the third person in
// both, on the hero-selection screen and in the catalogue ("Lance…", "Выпускает…").
// Typography: cells are written with ordinary spaces; the French no-break spaces before : ; ! ? and inside « », and "…"
// for "...", come from Typography. Ranges take an en dash ("12–34"); Russian quotes names in «ёлочки» and writes е for ё.
// Counts: a noun after a count is a plural marker ({Var1|coup|coups}; Russian one|few|many). Numbers in variables are
// written the language's way by the lookup; numbers in the cells themselves are written so by hand ("5 000").
// Identical English rows in the same kind of place share their translation.

/// <summary>
/// Every text the player reads: ids 0 … <see cref="TextIds.Last"/>, each in English, French and Russian.
/// Rows are written in the TextTable.*.cs files by the screen that uses them; ids never written are empty in all three languages.
/// Built once on first use; a lookup allocates nothing beyond the result string.
/// </summary>
internal static partial class TextTable
{
    public const int Count = TextIds.Last + 1;
    public const int Languages = 3;

    private static readonly TextCell[] Cells;           // [id * Languages + language]
    private static readonly List<string> Errors = new();

    static TextTable()
    {
        Cells = new TextCell[Count * Languages];
        Array.Fill(Cells, TextCell.Empty);
        var filled = new bool[Count];
        var rows = new Rows(Cells, filled, Errors);
        AddMenus(rows);
        AddHeroSelection(rows);
        AddCharacter(rows);
        AddSkills(rows);
        AddItems(rows);
        AddShop(rows);
        AddQuests(rows);
        AddEnemies(rows);
        AddTutorials(rows);
        AddHud(rows);
        AddScreens(rows);
        AddInventory(rows);
        AddMenuScreens(rows);
    }

    /// <summary>Problems found while building the table (a row written twice, an id out of range, a bad marker). Empty when all is well.</summary>
    public static IReadOnlyList<string> BuildErrors => Errors;

    /// <summary>The text of <paramref name="id"/> in column <paramref name="language"/> (0 English, 1 French, 2 Russian); "" outside the table.</summary>
    public static string Get(int id, int language, string? var1, string? var2, string? var3)
    {
        if ((uint)id >= Count || (uint)language >= Languages) return "";
        return Cells[id * Languages + language].Render(var1, var2, var3);
    }

    /// <summary>The parsed cell, for checks over the whole table.</summary>
    public static TextCell Cell(int id, int language) => Cells[id * Languages + language];

    private readonly struct Rows
    {
        private readonly TextCell[] _cells;
        private readonly bool[] _filled;
        private readonly List<string> _errors;

        public Rows(TextCell[] cells, bool[] filled, List<string> errors)
        {
            _cells = cells;
            _filled = filled;
            _errors = errors;
        }

        public void Add(int id, string english, string french, string russian)
        {
            if ((uint)id >= Count) { _errors.Add($"text {id}: outside 0 … {Count - 1}"); return; }
            if (_filled[id]) { _errors.Add($"text {id}: written twice"); return; }
            _filled[id] = true;
            Set(id, 0, english);
            Set(id, 1, french);
            Set(id, 2, russian);
        }

        private void Set(int id, int language, string text)
        {
            _cells[id * Languages + language] = TextCell.Parse(Typography.Apply(text, language), language, out string? error);
            if (error != null) _errors.Add($"text {id}, language {language}: {error}");
        }
    }
}
