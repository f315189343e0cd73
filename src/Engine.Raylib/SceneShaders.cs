/*
 * Holds the shader text that `ShaderProgram` compiles, as vertex and fragment pairs for lit
 * surfaces, shadow depth and effects. `ShaderProgram` inserts its `#define` lines after the first
 * line of a source, so `#version` has to stay on that line. It gives both stages the same names,
 * which keeps the `in` and `out` variables under `TEXTURED` matched; a change to one stage's
 * outputs needs the same change in the other's inputs. The depth pair comes first in a frame,
 * since the lit fragment stage looks up its result through `texture1` at the position computed
 * with `lightVP`.
 */
namespace Wheelhouse.Engine.Raylib;

/// <summary>GLSL 330 sources of the 3D pass: lit surfaces, the shadow depth pass, and unlit effects (lines, particles).</summary>
static class SceneShaders
{
    /// <summary>
    /// With INSTANCED defined, one call draws many objects of a mesh, each with the model matrix, colour, texture
    /// placement and emission of its <see cref="InstanceData"/>, and mvp is the view-projection; without, one call
    /// draws one object at matModel with those values as uniforms, and mvp includes matModel.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        layout(location = 12) in vec4 instanceColor;
        layout(location = 13) in vec4 instanceUv;
        layout(location = 14) in vec3 instanceEmission;
        #define MODEL instanceTransform
        #define TINT instanceColor
        #define UV instanceUv
        #define EMISSION instanceEmission
        #else
        uniform mat4 matModel;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform vec3 emission;
        #define MODEL matModel
        #define TINT colDiffuse
        #define UV uvTransform
        #define EMISSION emission
        #endif
        uniform mat4 mvp;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        out vec3 fragNormal;
        out vec4 fragShadowPos;
        out vec4 fragTint;
        out vec3 fragEmission;
        void main()
        {
            vec4 world = MODEL * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * UV.xy + UV.zw;
            #endif
            fragTint = TINT;
            fragEmission = EMISSION;
            // For rotation times scale (no shear) the inverse transpose is each column over its squared length.
            mat3 m = mat3(MODEL);
            mat3 normalMatrix = mat3(m[0] / dot(m[0], m[0]), m[1] / dot(m[1], m[1]), m[2] / dot(m[2], m[2]));
            fragNormal = normalize(normalMatrix * vertexNormal);
            fragShadowPos = lightVP * world;
            #ifdef INSTANCED
            gl_Position = mvp * world;
            #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            #endif
        }
        """;

    // Half-wrapped diffuse and a hemisphere ambient keep the shaded sides bright and toy-like; a soft
    // highlight and a faint rim separate shapes from the ground; fog fades into the horizon colour.
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        #endif
        in vec3 fragNormal;
        in vec4 fragShadowPos;
        in vec4 fragTint;
        in vec3 fragEmission;
        uniform sampler2D texture0;
        #ifdef SHADOW_COMPARE
        uniform sampler2DShadow texture1;
        #else
        uniform sampler2D texture1;
        #endif
        uniform float unlit;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float shadowStrength;
        uniform float shadowTexel;
        out vec4 finalColor;

        // Colours pass unchanged up to 0.8 and roll off softly above (towards 1 as 1 - exp(-5 x)), so sunlit white
        // keeps some shading. exp is costly in the software rasteriser; 1 / (its series to the cube) stays within
        // 2/255 of it.
        vec3 shoulder(vec3 c)
        {
            vec3 t = max(c - 0.8, 0.0) * 5.0;
            vec3 grown = 1.0 + t * (1.0 + t * (0.5 + t * (1.0 / 6.0)));
            return min(c, 0.8) + 0.2 * (1.0 - 1.0 / grown);
        }

        float sunVisible(vec3 n)
        {
            if (shadowStrength <= 0.0) return 1.0;
            vec3 p = fragShadowPos.xyz / fragShadowPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float facing = clamp(dot(n, -lightDir), 0.0, 1.0);
            float bias = mix(0.0035, 0.0008, facing);
            #ifdef SHADOW_COMPARE
            // One tap: the texture unit compares the four nearest texels and blends the answers.
            float lit = texture(texture1, vec3(p.xy, p.z - bias));
            #else
            float lit = 0.0;
            for (int x = 0; x < 2; x++)
                for (int y = 0; y < 2; y++)
                    lit += p.z - bias > texture(texture1, p.xy + (vec2(x, y) - 0.5) * shadowTexel).r ? 0.0 : 1.0;
            lit *= 0.25;
            #endif
            return mix(1.0 - shadowStrength, 1.0, lit);
        }

        void main()
        {
            #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * fragTint;
            #else
            vec4 base = fragTint;
            #endif
            vec3 color = base.rgb;
            vec3 eye = viewPos - fragPosition;
            float d = max(length(eye), 1e-4);
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                vec3 toLight = -lightDir;
                float ndl = dot(n, toLight);
                float diffuse = clamp((ndl + 0.3) / 1.3, 0.0, 1.0);
                float sun = sunVisible(n) * (ndl > -0.2 ? 1.0 : 0.0);
                vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                vec3 toEye = eye / d;
                // Powers by multiplying: the software rasteriser pays dearly for pow.
                float h = max(dot(n, normalize(toLight + toEye)), 0.0);
                float h2 = h * h, h4 = h2 * h2, h8 = h4 * h4, h16 = h8 * h8;
                float highlight = h16 * h16 * h8 * 0.35 * step(0.0, ndl);
                float edge = 1.0 - max(dot(n, toEye), 0.0);
                float rim = edge * edge * edge * 0.12;
                color = base.rgb * (ambient + lightColor * diffuse * sun) + lightColor * highlight * sun + ambientSky * rim;
            }
            color = shoulder(color + fragEmission);
            float fog = fogRange.y > fogRange.x ? clamp((d - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(color, fogColor, fog * fog * (3.0 - 2.0 * fog)), base.a);
        }
        """;

    /// <summary>
    /// Places a vertex just as `LitVertex` does, so that a shadow stays under the object casting
    /// it; a change to how one moves vertices has to be made in the other. With `INSTANCED`, `mvp`
    /// is only the view-projection and the instance matrix supplies the placement: a vertex at (1,
    /// 0, 0) in an object moved by (5, 0, 0) reaches `mvp` as (6, 0, 0). Without it, `mvp` must
    /// already include the model matrix, or every mesh would be drawn at the origin. The matrix
    /// fills locations 8 to 11, the same as in `LitVertex`, so both can read one instance layout.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        #else
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        #endif
        """;

    /// <summary>
    /// The useful result is the depth the rasteriser writes from `gl_Position`; `ShadowMap`
    /// attaches no colour texture, so the white goes nowhere. With planes at 1 and 200, the point
    /// the sun's view is aimed at lies 100 units away and is stored as (100 - 1) / 199, about
    /// 0.497. `LitFragment` maps its own position to the same 0 to 1 scale and takes off a small
    /// bias before comparing, so a surface does not shadow itself. No texture is read and nothing
    /// is discarded, so a mesh casts the shadow of its whole shape, including see-through texels.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>For geometry built each frame in world space (lines, particles): texture × vertex colour, fogged.</summary>
    public const string EffectVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The texture, vertex colour and `colDiffuse` multiply, so a plain white texture leaves the
    /// vertex colour as it is. Distance is measured from `viewPos` to the world position passed on
    /// by `EffectVertex`, so both must be in world space. Fog grows linearly here, while
    /// `LitFragment` eases it: with a range of 40 to 120, a distance of 100 gives 0.75 here and
    /// about 0.84 there. A range whose end is not beyond its start turns fog off and also avoids
    /// dividing by zero. Fog changes only the colour and keeps alpha, so a faint particle stays
    /// faint far away.
    /// </summary>
    public const string EffectFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float d = length(viewPos - fragPosition);
            float fog = fogRange.y > fogRange.x ? clamp((d - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(c.rgb, fogColor, fog), c.a);
        }
        """;
}
