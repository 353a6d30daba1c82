namespace Quorvale.Engine.Loop;

/// <summary>Easing curves: progress 0..1 in, eased progress out (may overshoot for the back curve).</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float OutQuad(float t) => 1 - (1 - t) * (1 - t);

    public static float InOutQuad(float t) => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;

    public static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
    }

    /// <summary>The CSS cubic-bezier curve through (0,0), (x1,y1), (x2,y2), (1,1).</summary>
    public static Func<float, float> CubicBezier(float x1, float y1, float x2, float y2)
    {
        float Bezier(float t, float p1, float p2) =>
            3 * (1 - t) * (1 - t) * t * p1 + 3 * (1 - t) * t * t * p2 + t * t * t;
        return x =>
        {
            if (x <= 0 || x >= 1)
                return x <= 0 ? 0 : 1;
            // Bisection on x(t): monotonic for x1, x2 in [0, 1]; 24 rounds reach float precision.
            float lo = 0,
                hi = 1,
                t = x;
            for (var i = 0; i < 24; i++)
            {
                t = (lo + hi) / 2;
                if (Bezier(t, x1, x2) < x)
                    lo = t;
                else
                    hi = t;
            }
            return Bezier(t, y1, y2);
        };
    }
}
