namespace Starfreight.State;

/// <summary>One market offer: a commodity a planet buys or sells, its price factor and its stock.</summary>
[Serializable]
public class PlanetResource(int i, float p, int qm, int q)
{
    public int index = i;
    public float priceMod = p;
    public int quantityMax = qm;
    public int quantity = q;
}
