namespace Paydirt.Desktop.Rendering;

/// <summary>The renderer's GLSL, OpenGL 3.3 core.</summary>
internal static class Shaders
{
    // Vertex layout shared by every mesh: position, normal, uv, colour; then one instance's placement, tint and
    // emission (emission.w says whether the instance receives shadows).
    private const string meshInputs = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec2 aUv;
        layout(location = 3) in vec4 aColor;
        layout(location = 4) in mat4 iModel;
        layout(location = 8) in vec4 iTint;
        layout(location = 9) in vec4 iEmission;
        """;

    public const string litVertex = meshInputs + """

        uniform mat4 uViewProjection;
        uniform mat4 uShadowMatrix;
        uniform float uNormalBias;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec2 vUv;
        out vec4 vColor;
        out vec4 vEmission;
        out vec3 vShadow;
        void main()
        {
            vec4 world = iModel * vec4(aPosition, 1.0);
            mat3 m = mat3(iModel);
            // The inverse transpose of rotation times scale, without an inverse: divide by the squared scales.
            vec3 s = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 n = m * (aNormal / max(s, vec3(1e-10)));
            float len = length(n);
            n = len > 1e-8 ? n / len : vec3(0.0, 1.0, 0.0);
            vWorld = world.xyz;
            vNormal = n;
            vUv = aUv;
            vColor = aColor * iTint;
            vEmission = iEmission;
            vShadow = (uShadowMatrix * vec4(world.xyz + n * uNormalBias, 1.0)).xyz * 0.5 + 0.5;
            gl_Position = uViewProjection * world;
        }
        """;

    public const string litFragment = """
        #version 330 core
        in vec3 vWorld;
        in vec3 vNormal;
        in vec2 vUv;
        in vec4 vColor;
        in vec4 vEmission;
        in vec3 vShadow;
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform float uGloss;
        uniform int uLit;
        uniform int uTextured;
        uniform int uPremultiplied;
        uniform int uScreenMapped;
        uniform vec4 uViewport;
        uniform sampler2D uTexture;
        uniform vec3 uCameraPosition;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uAmbientSky;
        uniform vec3 uAmbientGround;
        uniform vec4 uRim;
        uniform vec3 uHazeColor;
        uniform vec2 uHaze;
        uniform int uShadows;
        uniform float uShadowStrength;
        uniform float uShadowTexel;
        uniform sampler2DShadow uShadowMap;
        out vec4 fragColor;

        float sunVisibility()
        {
            if (uShadows == 0 || vEmission.w < 0.5 || any(lessThan(vShadow, vec3(0.0))) || any(greaterThan(vShadow, vec3(1.0))))
                return 1.0;
            // Two bilinear comparisons a texel and a half apart on a diagonal: a soft edge at half the price of four.
            float d = uShadowTexel * 0.75;
            float v = texture(uShadowMap, vShadow + vec3(-d, -d * 0.5, 0.0))
                    + texture(uShadowMap, vShadow + vec3(d, d * 0.5, 0.0));
            return mix(1.0, v * 0.5, uShadowStrength);
        }

        void main()
        {
            vec4 base = uColor * vColor;
            if (uTextured != 0)
            {
                vec2 uv = uScreenMapped != 0 ? (gl_FragCoord.xy - uViewport.xy) / uViewport.zw : vUv;
                vec4 t = texture(uTexture, uv);
                if (uPremultiplied != 0 && t.a > 0.0)
                    t.rgb /= t.a;
                base *= t;
            }
            vec3 emission = uEmission + vEmission.rgb;
            vec3 c;
            if (uLit != 0)
            {
                vec3 n = normalize(vNormal);
                if (!gl_FrontFacing)
                    n = -n;
                vec3 l = -uSunDirection;
                vec3 v = normalize(uCameraPosition - vWorld);
                float sun = max(dot(n, l), 0.0) * sunVisibility();
                vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
                float facing = 1.0 - max(dot(n, v), 0.0);
                float rim = facing * facing * facing * uRim.a;
                vec3 h = normalize(l + v);
                float highlight = pow(max(dot(n, h), 0.0), mix(8.0, 80.0, uGloss)) * uGloss * sun;
                c = base.rgb * (ambient * 0.6 + uSunColor * sun * 0.8) + uSunColor * highlight * 0.6 + uRim.rgb * rim;
                // A soft shoulder above 0.8: bright sunlit colours roll off instead of clipping to flat patches.
                vec3 over = max(c - 0.8, 0.0);
                c = min(c, 0.8) + (1.0 - exp(-over * 5.0)) * 0.2 + emission;
            }
            else
                c = base.rgb + emission;
            float distance = length(vWorld - uCameraPosition);
            float haze = clamp((distance - uHaze.x) / max(uHaze.y - uHaze.x, 1e-3), 0.0, 1.0);
            fragColor = vec4(mix(c, uHazeColor, haze * (2.0 - haze) * 0.85), base.a);
        }
        """;

    public const string depthVertex = meshInputs + """

        uniform mat4 uViewProjection;
        void main()
        {
            gl_Position = uViewProjection * (iModel * vec4(aPosition, 1.0));
        }
        """;

    public const string depthFragment = """
        #version 330 core
        void main() { }
        """;

    public const string skyVertex = """
        #version 330 core
        uniform mat4 uInverseViewProjection;
        out vec3 vDirection;
        void main()
        {
            vec2 p = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
            vec4 far = uInverseViewProjection * vec4(p, 1.0, 1.0);
            vec4 near = uInverseViewProjection * vec4(p, -1.0, 1.0);
            vDirection = far.xyz / far.w - near.xyz / near.w;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    public const string skyFragment = """
        #version 330 core
        in vec3 vDirection;
        uniform vec3 uSkyTop;
        uniform vec3 uSkyHorizon;
        uniform vec3 uHazeColor;
        out vec4 fragColor;
        void main()
        {
            float y = normalize(vDirection).y;
            vec3 above = mix(uSkyHorizon, uSkyTop, smoothstep(0.0, 0.55, y));
            vec3 c = y >= 0.0 ? above : mix(uSkyHorizon, uHazeColor, smoothstep(0.0, -0.3, y));
            fragColor = vec4(c, 1.0);
        }
        """;

    public const string canvasVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec2 aUv;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in float aMode;
        uniform mat4 uViewProjection;
        out vec2 vUv;
        out vec4 vColor;
        flat out int vMode;
        void main()
        {
            vUv = aUv;
            vColor = aColor;
            vMode = int(aMode + 0.5);
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    // Writes premultiplied colour: blending is one, one minus source alpha.
    public const string canvasFragment = """
        #version 330 core
        in vec2 vUv;
        in vec4 vColor;
        // Each vertex says how it is drawn: 0 plain colour, 1 an image, 2 an image of premultiplied colour, 3 text.
        flat in int vMode;
        uniform sampler2D uTexture;
        uniform sampler2D uGlyphs;
        uniform vec4 uOutlineColor;
        uniform float uOutlineWidth;
        out vec4 fragColor;
        void main()
        {
            if (vMode == 3)
            {
                // A distance field: 0.5 on the glyph's edge, rising inwards. The outline runs outwards from the edge.
                float field = texture(uGlyphs, vUv).a;
                float aa = max(fwidth(field) * 0.75, 1e-4);
                float fill = smoothstep(0.5 - aa, 0.5 + aa, field);
                float outer = uOutlineWidth > 0.0 ? smoothstep(0.5 - uOutlineWidth - aa, 0.5 - uOutlineWidth + aa, field) : fill;
                vec4 f = vec4(vColor.rgb * vColor.a, vColor.a) * fill;
                vec4 o = vec4(uOutlineColor.rgb * uOutlineColor.a, uOutlineColor.a) * (outer - fill);
                fragColor = f + o;
                return;
            }
            vec4 c = vec4(vColor.rgb * vColor.a, vColor.a);
            if (vMode != 0)
            {
                vec4 t = texture(uTexture, vUv);
                if (vMode == 1)
                    t.rgb *= t.a;
                c *= t;
            }
            fragColor = c;
        }
        """;
}
