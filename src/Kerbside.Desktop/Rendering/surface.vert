layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 normal;

// Vectors are rows here, as they are in the engine.
uniform mat4 model;
uniform mat4 normalModel;
uniform mat4 viewProjection;
uniform vec4 tint;
uniform vec4 uvTransform;
uniform vec4 toSun;
uniform vec4 sunColor;
uniform vec4 eye;      // a point, or with w = 0 the direction towards a camera without perspective
uniform vec4 paint;    // shininess, metallicity, ramp threshold, emission

out vec4 base;
#ifdef TEXTURED
out vec2 texel;
#endif
#ifdef LIT
out vec4 shade;        // the colour out of the sun, and how far into the sun the surface is turned
#endif
#ifdef GLOSSY
out vec3 facing;
out vec3 sight;
#endif

const vec3 SkyLight = vec3(0.80, 0.82, 0.94);
const vec3 GroundLight = vec3(0.52, 0.50, 0.62);
const float RampWidth = 0.36;

void main()
{
    vec4 world = vec4(position, 1.0) * model;
    gl_Position = world * viewProjection;
    base = color * tint;

#ifdef TEXTURED
    texel = uv * uvTransform.xy + uvTransform.zw;
#endif

#if defined(LIT) || defined(GLOSSY)
    vec3 n = normalize(normal * mat3(normalModel));
#endif

#ifdef LIT
    // Level ground in the usual daylight shows its own colour, so that it meets a background of that colour without a seam.
    float sunward = dot(n, toSun.xyz);
    vec3 sunlit = sunColor.rgb * (0.875 + 0.175 * sunward);
    vec3 ambient = mix(GroundLight, SkyLight, 0.5 + 0.5 * n.y);
    shade = vec4(base.rgb * mix(ambient, vec3(1.0), paint.w), 0.5 + (0.5 + 0.5 * sunward - paint.z) / RampWidth);
    base.rgb *= mix(sunlit, vec3(1.0), paint.w);
#endif

#ifdef GLOSSY
    facing = n;
    sight = normalize(eye.xyz - world.xyz * eye.w);
#endif
}
