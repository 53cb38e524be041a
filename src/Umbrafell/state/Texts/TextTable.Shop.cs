/*
 * Writes the shop and stash rows, ids 230 to 234, into the shared table while the static
 * constructor runs.
 */
namespace Umbrafell.Texts;

// Shop and stash titles, the gold line and the rewarded-video offer.
internal static partial class TextTable
{
    private static void AddShop(Rows r)
    {
        r.Add(230, "Shop",
                   "Boutique",
                   "Магазин");
        r.Add(231, "Inventory",
                   "Inventaire",
                   "Инвентарь");
        r.Add(232, "Gold: {Var1}",
                   "Or : {Var1}",
                   "Золото: {Var1}");
        // The amount is literal in all three cells, so change them together. Typography leaves
        // spaces between digits alone.
        r.Add(233, "Watch video to get\n5000 gold",
                   "Regarder une vidéo pour\nobtenir 5\u202F000 pièces d'or",
                   "Смотреть видео, чтобы\nполучить 5\u00A0000 золотых");
        r.Add(234, "Chest",
                   "Coffre",
                   "Сундук");
    }
}
