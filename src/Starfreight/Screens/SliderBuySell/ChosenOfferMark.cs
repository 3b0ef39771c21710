using Starfreight.Engine;

namespace Starfreight.Screens.SliderBuySell;

/// <summary>Lights up the item button of the offer being traded, so the player sees which one the slider is for.</summary>
public sealed class ChosenOfferMark : Behaviour
{
    public static readonly Color Plain = new(0.07f, 0.15f, 0.27f, 0.94f);
    public static readonly Color Chosen = new(0.16f, 0.42f, 0.60f, 0.95f);

    public SliderBuySellEvents trade = null!;

    protected override void Update()
    {
        for (int a = 0; a < trade.buttonT.Length; a++)
        {
            if (trade.buttonT[a].Node.Sprite is { } face)
                face.Color = a == trade.tradeItemIndex ? Chosen : Plain;
        }
    }
}
