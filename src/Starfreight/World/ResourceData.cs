namespace Starfreight.State;

/// <summary>One row of the commodity table: name, base price per unit, tonnes per unit.</summary>
[Serializable]
public class ResourceData(string n, float p, float t)
{
    public string name = n;
    public float price = p;
    public float tonnage = t;
}
