/*
 * Tests one bit of a mask; layer 33 wraps to bit 1.
 */
namespace TolvoEngine.Extensions;

public static class Layers
{
    public static bool LayerInLayerMask(int layer, int mask) => (mask & (1 << (layer & 31))) != 0;
}
