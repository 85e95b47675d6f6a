namespace Spindle.Host.UI.Text;

/// <summary>Extra advance between two characters, in atlas pixels.</summary>
public struct KerningPair
{
    public int First;
    public int Second;
    public float Amount;
}
