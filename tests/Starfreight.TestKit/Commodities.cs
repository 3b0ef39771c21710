namespace Starfreight.TestKit;

/// <summary>The commodities by name, each its row of the commodity table, so that a world names its offers and cargo in words.</summary>
public static class Commodities
{
    public const int IronOre = 0;
    public const int IndustrialEquipment = 1;
    public const int Biologics = 2;
    public const int Medicine = 3;
    public const int CopperOre = 4;
    public const int Gold = 5;
    public const int IronPlates = 6;
    public const int Pirites = 7;
    public const int GrainAndSeeds = 8;
    public const int ComputerParts = 9;
    public const int InertGas = 10;
    public const int VolatileGas = 11;
    public const int IndustrialParts = 12;
    public const int SteelRods = 13;
    public const int Plastics = 14;
    public const int Livestock = 15;
    public const int Synthcloth = 16;
    public const int Diamonds = 17;
}
