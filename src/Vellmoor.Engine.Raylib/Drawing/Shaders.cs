namespace Vellmoor.Engine.Raylib;

/// <summary>Fragment shaders of the backend; the library's default vertex shader feeds them.</summary>
internal static class Shaders
{
    /// <summary>Uniform: step between taps in texture coordinates.</summary>
    internal const string TapStepUniform = "tapStep";

    /// <summary>
    /// A 5×5 Gaussian in one pass, for sprites drawn with the blur material (they have no target to blur in two
    /// passes); taps a few texels apart give a soft picture for 25 reads a pixel.
    /// </summary>
    internal const string SpriteBlur = """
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
            for (int x = -2; x <= 2; x++)
            {
                for (int y = -2; y <= 2; y++)
                {
                    float w = exp(-float(x * x + y * y) / 4.5);
                    sum += texture(texture0, fragTexCoord + vec2(float(x), float(y)) * tapStep) * w;
                    total += w;
                }
            }
            finalColor = sum / total * colDiffuse * fragColor;
        }
        """;

    /// <summary>
    /// One direction of a separable 9-tap Gaussian (tapStep points along the pass). The interface blur runs it
    /// across and then down a quarter-size copy of the frame: 18 reads a pixel for a wide, smooth blur.
    /// </summary>
    internal const string LineBlur = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 tapStep;
        out vec4 finalColor;
        void main()
        {
            float w[5] = float[](0.2270, 0.1945, 0.1216, 0.0540, 0.0162);
            vec4 sum = texture(texture0, fragTexCoord) * w[0];
            for (int i = 1; i < 5; i++)
            {
                sum += texture(texture0, fragTexCoord + tapStep * float(i)) * w[i];
                sum += texture(texture0, fragTexCoord - tapStep * float(i)) * w[i];
            }
            finalColor = sum * colDiffuse * fragColor;
        }
        """;
}
