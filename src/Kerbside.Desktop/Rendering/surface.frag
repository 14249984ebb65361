// Every line here runs for every pixel, often without a graphics card: whatever can be is done for each vertex instead.
uniform sampler2D picture;
uniform sampler2D detail;
uniform vec4 toSun;
uniform vec4 paint;    // shininess, metallicity, ramp threshold, emission
uniform vec4 rim;      // colour, size
uniform vec4 blend;    // the detail's share, and how much of what is behind gets covered

in vec4 base;
#ifdef TEXTURED
in vec2 texel;
#endif
#ifdef LIT
in vec4 shade;
#endif
#ifdef GLOSSY
in vec3 facing;
in vec3 sight;
#endif

out vec4 result;

const vec3 Sheen = vec3(0.86, 0.93, 1.0);
const vec3 Sunshine = vec3(1.0, 0.98, 0.92);

void main()
{
    vec4 surface = base;

#ifdef LIT
    surface.rgb = mix(shade.rgb, base.rgb, smoothstep(0.0, 1.0, shade.a));
#endif

#ifdef TEXTURED
    vec4 sampled = texture(picture, texel);
#ifdef DETAILED
    sampled = mix(sampled, texture(detail, texel), blend.x);
#endif
    surface.rgb *= sampled.rgb;
#else
    const vec4 sampled = vec4(1.0);
#endif

#ifdef GLOSSY
    vec3 n = normalize(facing);
    float edge = 1.0 - clamp(dot(n, sight), 0.0, 1.0);
    float glow = min(rim.a * 4.0, 1.0) * smoothstep(0.0, 1.0, (edge - 0.75) / max(rim.a, 0.01) + 1.1);
#ifdef LIT
    float glint = smoothstep(0.955, 0.992, dot(n, normalize(sight + toSun.xyz + vec3(0.0, -0.35, 0.0))));
    surface.rgb = mix(surface.rgb, surface.rgb * surface.rgb, 0.45 * paint.y);
    surface.rgb = mix(surface.rgb, Sheen, edge * edge * edge * (0.3 * paint.x + 0.3 * paint.y));
    surface.rgb = mix(surface.rgb, Sunshine, 0.55 * glint * paint.x);
    surface.rgb = mix(surface.rgb, rim.rgb, glow);
#else
    surface = vec4(mix(rim.rgb, Sheen, 0.45 * glow * edge), surface.a * max(glow, 0.3 * rim.a));
#endif
#endif

#ifdef COPIED
    result = sampled;
#else
    result = vec4(surface.rgb, sampled.a * blend.y) * surface.a;
#endif
}
