/*
 * Selects which MinMaxCurve fields Evaluate reads: constants, curves, or a random blend.
 */
namespace Spindle.Host.Particles;

public enum MinMaxCurveMode
{
    Constant,
    Curve,
    TwoCurves,
    TwoConstants,
}
