/*
 * Fixes a number for each element: the values are written out, so moving a name within the list
 * changes none.
 */
namespace Tessaline.Game;

/// <summary>The elements that the player can carry.</summary>
public enum UnitType
{
    Fire = 0, WaterCold = 1, WaterHot = 2, WaterTea = 3, Wood = 4, WoodLeafTea = 5, Earth = 6, Metal = 7, Light = 8, Milk = 9,
    InkBlack = 10, WoodPetalPink = 11, WoodAlguaCorail = 12, WoodAlguaAnemone = 13, WaterTeaBad = 14, WaterHotGood = 15, Snow = 16,
    GreenTeaFirst = 17, GreenTeaGood = 18,
}
