/*
 * Pins how a share of par becomes a title, by figures at and just under the steps, and then checks
 * the step table itself.
 */
using Starfreight.Charters;

namespace Starfreight.Tests.Charters;

public class RankTitleTests
{
    [Theory]
    [InlineData(0f, "Deckhand")]
    [InlineData(0.0999f, "Deckhand")]
    [InlineData(0.10f, "Peddler")]
    [InlineData(0.2499f, "Peddler")]
    [InlineData(0.25f, "Hauler")]
    [InlineData(0.40f, "Trader")]
    [InlineData(0.5999f, "Trader")]
    [InlineData(0.60f, "Merchant")]
    [InlineData(0.80f, "Master Trader")]
    [InlineData(0.9999f, "Master Trader")]
    [InlineData(1f, "Trade Baron")]
    [InlineData(1.2499f, "Trade Baron")]
    [InlineData(1.25f, "Merchant Prince")]
    [InlineData(40f, "Merchant Prince")]
    [InlineData(float.NaN, "Deckhand")]
    public void A_share_of_par_earns_the_title_of_its_step(float share, string title) => Assert.Equal(title, RankTitle.Of(share));

    [Fact]
    public void The_eight_titles_are_distinct_and_their_steps_rise()
    {
        Assert.Equal(8, RankTitle.Steps.Select(s => s.Title).Distinct().Count());
        // Pairing the steps with themselves shifted by one compares each with its next. The
        // comparison is strict, so two steps sharing one bound would fail too.
        Assert.True(RankTitle.Steps.Zip(RankTitle.Steps.Skip(1)).All(p => p.First.From < p.Second.From));
    }
}
