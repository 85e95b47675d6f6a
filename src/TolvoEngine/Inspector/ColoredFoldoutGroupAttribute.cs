namespace TolvoEngine.Inspector;

/// <summary>A foldout group drawn in a colour; merged attributes of one group keep the larger of each channel.</summary>
public sealed class ColoredFoldoutGroupAttribute : PropertyGroupAttribute
{
    public ColoredFoldoutGroupAttribute(string path)
        : base(path)
    {
    }

    public ColoredFoldoutGroupAttribute(string path, float r, float g, float b, float a = 1f)
        : base(path)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public float R { get; private set; }

    public float G { get; private set; }

    public float B { get; private set; }

    public float A { get; private set; }

    protected override void CombineValuesWithImpl(PropertyGroupAttribute other)
    {
        if (other is not ColoredFoldoutGroupAttribute o)
            return;
        R = Math.Max(R, o.R);
        G = Math.Max(G, o.G);
        B = Math.Max(B, o.B);
        A = Math.Max(A, o.A);
    }
}
