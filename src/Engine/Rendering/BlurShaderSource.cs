namespace Engine.Rendering;

/// <summary>The separable Gaussian pass in GLSL 330, with the vertex names Raylib binds by default.</summary>
internal static class BlurShaderSource
{
    // The quads' own: the passes' quads are drawn like any other.
    public const string Vertex = QuadShaderSource.Vertex;

    // The result is opaque: a background shows through nothing.
    public static readonly string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        flat in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelStep;
        uniform int taps;
        uniform float weights[MAX_TAPS];
        out vec4 finalColor;
        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord).rgb * weights[0];
            for (int i = 1; i < taps; i++)
            {
                vec2 offset = texelStep * float(i);
                sum += texture(texture0, fragTexCoord + offset).rgb * weights[i];
                sum += texture(texture0, fragTexCoord - offset).rgb * weights[i];
            }
            finalColor = vec4(sum, 1.0);
        }
        """.Replace("MAX_TAPS", BlurSettings.MaxTaps.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
