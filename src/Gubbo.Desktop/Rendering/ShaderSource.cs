namespace Gubbo.Desktop.Rendering;

/// <summary>
/// The one lighting model of the game: sun, ambient, up to <see cref="MaxPointLights"/> point lights and emission,
/// with distance fog. Lit per vertex and flat-shaded: the light of a triangle is its leading corner's (GL's last),
/// which carries the face normal, so faces share their other corners and a low-poly mesh needs far fewer vertices,
/// which software GL shades on one thread. Colours and fog are still blended across the face. The instanced
/// variant takes its model matrix from a vertex attribute.
/// </summary>
public static class ShaderSource
{
    public const int MaxPointLights = 8;

    /// <param name="pointLights">
    /// with the point-light loop; software GL pays for the loop on every vertex even when no light is near, so
    /// draws that no point light reaches use the variant without it
    /// </param>
    /// <param name="patterned">with the height above the object's origin that the patterned fragment variant reads</param>
    public static string Vertex(bool instanced, bool pointLights, bool patterned = false) => $$"""
        #version 330
        {{(instanced ? "#define INSTANCED" : "")}}
        {{(pointLights ? "#define POINT_LIGHTS" : "")}}
        {{(patterned ? "#define PATTERNED" : "")}}
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 camPos;
        uniform vec2 fogRange;
        uniform int pointCount;
        uniform vec4 pointPosRange[{{MaxPointLights}}];
        uniform vec3 pointColor[{{MaxPointLights}}];
        flat out vec3 faceLight;
        out vec4 baseColor;
        out float fogAmount;
        out vec3 worldPosition;
        #ifdef PATTERNED
        out float patternHeight;
        #endif

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
        #else
            mat4 model = matModel;
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            worldPosition = world.xyz;
        #ifdef PATTERNED
            // World units above the object's origin: no UVs needed, and a spin about the vertical leaves it be.
            patternHeight = world.y - model[3].y;
        #endif
            vec3 n = normalize(mat3(model) * vertexNormal);
            vec3 light = ambient + sunColor * max(dot(n, -sunDir), 0.0);
        #ifdef POINT_LIGHTS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosRange[i].xyz - world.xyz;
                float d = length(toLight);
                float fall = clamp(1.0 - d / pointPosRange[i].w, 0.0, 1.0);
                float facing = 0.35 + 0.65 * max(dot(n, toLight / max(d, 0.001)), 0.0);
                light += pointColor[i] * fall * fall * facing;
            }
        #endif
            faceLight = light;
            baseColor = vertexColor * colDiffuse;
            fogAmount = clamp((length(world.xyz - camPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        #ifdef INSTANCED
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    /// <summary>
    /// The clipped variant keeps only what lies on the positive side of the material's "_Plane" (normal, d): the
    /// points p with normal · p + d ≥ 0. It is a variant of its own because discarding costs every draw the early
    /// depth test in software GL. The patterned variant draws the bands of a material's texture
    /// (<see cref="MaterialPattern"/>) from the height the patterned vertex variant hands over.
    /// </summary>
    public static string Fragment(bool clipped, bool patterned = false) => $$"""
        #version 330
        {{(clipped ? "#define CLIPPED" : "")}}
        {{(patterned ? "#define PATTERNED" : "")}}
        flat in vec3 faceLight;
        in vec4 baseColor;
        in float fogAmount;
        in vec3 worldPosition;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 fogColor;
        uniform vec4 clipPlane;
        #ifdef PATTERNED
        in float patternHeight;
        uniform vec4 patternTiling;
        #endif
        out vec4 finalColor;

        void main()
        {
        #ifdef CLIPPED
            if (dot(clipPlane.xyz, worldPosition) + clipPlane.w < 0.0) discard;
        #endif
            vec3 rgb = mix(baseColor.rgb * faceLight, baseColor.rgb, unlit) + emission;
        #ifdef PATTERNED
            // Soft bright bands with darker gaps; the tiling's y sets how many a unit, its w shifts them.
            float v = patternHeight * {{MaterialPattern.BandsPerUnit.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture)}} * patternTiling.y + patternTiling.w;
            float band = 1.0 - smoothstep(0.08, 0.3, abs(fract(v) - 0.5));
            rgb = rgb * (0.7 + 0.3 * band) + band * (0.25 * baseColor.rgb + 0.12);
        #endif
            // Roll highlights off instead of clipping them, so a bright sun keeps the facets of pale ground apart.
            vec3 over = max(rgb - 0.8, 0.0);
            rgb = min(rgb, 0.8) + over / (1.0 + over * 5.0);
            finalColor = vec4(mix(rgb, fogColor, fogAmount), baseColor.a);
        }
        """;
}
