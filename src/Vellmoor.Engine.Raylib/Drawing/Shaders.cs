namespace Vellmoor.Engine.Raylib;

/// <summary>Fragment shaders of the backend; the library's default vertex shader feeds them.</summary>
internal static class Shaders
{
    /// <summary>Uniform: step between taps in texture coordinates.</summary>
    internal const string TapStepUniform = "tapStep";

    /// <summary>
    /// A 7×7 Gaussian in one pass. Sprites use it at a few texels a tap; the interface blur runs it twice over a
    /// quarter-size copy of the frame, which widens the blur four times for the same cost.
    /// </summary>
    internal const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 tapStep;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = vec4(0.0);
            float total = 0.0;
            for (int x = -3; x <= 3; x++)
            {
                for (int y = -3; y <= 3; y++)
                {
                    float w = exp(-float(x * x + y * y) / 8.0);
                    sum += texture(texture0, fragTexCoord + vec2(float(x), float(y)) * tapStep) * w;
                    total += w;
                }
            }
            finalColor = sum / total * colDiffuse * fragColor;
        }
        """;
}
