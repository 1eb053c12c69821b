namespace Vantor.Content;

/// <summary>Irregularity that comes out the same in every build. Values are from 0 to 1.</summary>
public static class Noise
{
    public static float At(int x, int y = 0)
    {
        uint mixed = (uint)(x * 374761393 + y * 668265263 + 1013904223);
        mixed = (mixed ^ mixed >> 13) * 1274126177;
        return ((mixed ^ mixed >> 16) & 0xffff) / 65536f;
    }

    public static float Between(float min, float max, int x, int y = 0) => float.Lerp(min, max, At(x, y));

    /// <summary>Rolls gently, with about one bump for each unit.</summary>
    public static float Rolling(float x, float y)
    {
        (int left, int bottom) = (Mathx.FloorToInt(x), Mathx.FloorToInt(y));
        float Row(int row) => Mathx.SmoothStep(At(left, row), At(left + 1, row), x - left);
        return Mathx.SmoothStep(Row(bottom), Row(bottom + 1), y - bottom);
    }
}
