/*
 * Selects how MinMaxGradient.Evaluate picks a colour: fixed, randomly blended, or sampled by time.
 */
namespace Spindle.Host.Particles;

public enum MinMaxGradientMode
{
    Color,
    TwoColors,
    Gradient,
}
