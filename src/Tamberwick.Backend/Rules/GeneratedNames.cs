/*
 * Builds a name from a random trait, a random beast and a number, as in BoldBadger100, and doesn't
 * check whether it is already taken.
 */
namespace Tamberwick.Backend.Rules;

/// <summary>Names for players who haven't chosen one, short enough for a row of a board.</summary>
internal static class GeneratedNames
{
    private static readonly string[] Traits =
    [
        "Bold", "Brave", "Brisk", "Clever", "Daring", "Eager", "Fierce", "Gentle", "Grand", "Hardy", "Jolly", "Keen",
        "Lucky", "Merry", "Mighty", "Nimble", "Noble", "Plucky", "Proud", "Quiet", "Sly", "Stout", "Swift", "Wise",
    ];

    private static readonly string[] Beasts =
    [
        "Badger", "Bear", "Boar", "Crane", "Drake", "Falcon", "Ferret", "Finch", "Fox", "Hare", "Heron", "Hound",
        "Lynx", "Marten", "Mole", "Newt", "Otter", "Owl", "Raven", "Robin", "Stag", "Stoat", "Wolf", "Wren",
    ];

    /// <summary>
    /// The upper bound is exclusive, so the number is 100 to 999. That gives 24 × 24 × 900 =
    /// 518,400 names of at most 15 characters.
    /// </summary>
    public static string Next(Random random) =>
        $"{Traits[random.Next(Traits.Length)]}{Beasts[random.Next(Beasts.Length)]}{random.Next(100, 1000)}";
}
