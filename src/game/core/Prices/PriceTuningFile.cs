namespace Paydirt.Game;

/// <summary>Where the price-tuning file lives, how to reach it, and where its oddities are reported.</summary>
public sealed record PriceTuningFile(string dataFolder, ITextFiles files, Action<string> logOddity)
{
    public string path => dataFolder + "/pmodl." + PriceFormulaeSO.databaseVersion;
}
