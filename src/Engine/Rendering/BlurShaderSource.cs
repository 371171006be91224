namespace Engine.Rendering;

/// <summary>The separable Gaussian pass in GLSL 330, with the vertex names Raylib binds by default.</summary>
internal static class BlurShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The result is opaque: a background shows through nothing.
    public static readonly string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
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
