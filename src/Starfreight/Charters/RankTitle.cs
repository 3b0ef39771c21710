namespace Starfreight.Charters;

/// <summary>
/// The title a charter's result earns, by its share of par: eight steps from a deckhand's to a
/// merchant prince's, par itself the start of the seventh.
/// </summary>
public static class RankTitle
{
    /// <summary>Each title and the share of par it starts at, the lowest first.</summary>
    public static readonly IReadOnlyList<(float From, string Title)> Steps =
    [
        (0f, "Deckhand"),
        (0.10f, "Peddler"),
        (0.25f, "Hauler"),
        (0.40f, "Trader"),
        (0.60f, "Merchant"),
        (0.80f, "Master Trader"),
        (1.00f, "Trade Baron"),
        (1.25f, "Merchant Prince"),
    ];

    /// <summary>The title of a result of this share of par (1 at par).</summary>
    public static string Of(float shareOfPar)
    {
        string title = Steps[0].Title;
        foreach (var (from, name) in Steps)
        {
            if (shareOfPar >= from)
                title = name;
        }
        return title;
    }
}
