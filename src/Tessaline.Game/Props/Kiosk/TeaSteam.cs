namespace Tessaline.Game;

/// <summary>What a vessel of the tea set steams with, which tells the eye what it holds.</summary>
public enum Steam { None, HotWater, GreenTea, YellowTea, ByHistory, Unchanged }

/// <summary>
/// The three steams of a vessel of the tea set: of hot water, of green tea and of dandelion tea. At most one rises at a time; an
/// empty warm vessel steams with the last tea it held, or with hot water if it has held none.
/// </summary>
public sealed class TeaSteam(FX? hotWater, FX? greenTea, FX? yellowTea)
{
    public bool HasHadTea { get; set; }

    public bool HasHadYellowTea { get; set; }

    public Steam Rising { get; private set; }

    public void Show(Steam steam)
    {
        switch (steam)
        {
            case Steam.Unchanged: return;
            case Steam.ByHistory:
                Show(HasHadYellowTea ? Steam.YellowTea : HasHadTea ? Steam.GreenTea : Steam.HotWater);
                return;
            case Steam.GreenTea: HasHadTea = true; break;
            case Steam.YellowTea: HasHadYellowTea = true; break;
        }

        Rising = steam;
        Switch(hotWater, steam == Steam.HotWater);
        Switch(greenTea, steam == Steam.GreenTea);
        Switch(yellowTea, steam == Steam.YellowTea);
    }

    private static void Switch(FX? effect, bool on)
    {
        if (on) effect?.EnableEmissionOverTime();
        else effect?.DisableEmissionOverTime();
    }
}
