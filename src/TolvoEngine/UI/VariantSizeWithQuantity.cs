namespace TolvoEngine.UI;

/// <summary>A cell width for grids whose last row holds <see cref="col"/> cells.</summary>
public struct VariantSizeWithQuantity
{
    public int col;

    public float size;

    public VariantSizeWithQuantity(int col, float size)
    {
        this.col = col;
        this.size = size;
    }
}
