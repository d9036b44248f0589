in vec2 disc;
in vec3 warp;
flat in float radiusInPixels;
flat in vec4 base, highlight, shadow, specular;
out vec4 pixel;

// Places on the unit disc. The light comes from the top left.
const vec2 brightest = vec2(-0.22, 0.3);
const vec2 glint = vec2(-0.25, 0.3);
const mat2 glintShape = mat2(2.8, -3.4, 2.1, 4.6);

void main()
{
    vec2 point = disc + warp.xy * warp.z;
    float squared = dot(point, point);
    float pixelsInside = (1.0 - squared) * 0.5 * radiusInPixels;
    float coverage = clamp(pixelsInside + 0.5, 0.0, 1.0) * base.a;

    vec2 fromLight = point - brightest;
    float shade = dot(fromLight, fromLight);
    float glow = max(1.0 - 2.0 * shade, 0.0);
    float rim = clamp(0.05 * radiusInPixels - pixelsInside + 0.5, 0.0, 1.0);
    vec3 color = mix(base.rgb, highlight.rgb, 0.45 * glow * glow);
    color = mix(color, shadow.rgb, 0.5 * smoothstep(0.35, 1.6, shade) + 0.3 * rim);

    // Light thrown back from the ground keeps the dark side colourful.
    color = mix(color, specular.rgb, specular.a * 0.2 * smoothstep(0.9, 1.8, shade));

    vec2 fromGlint = glintShape * (point - glint);
    float gloss = clamp((1.0 - dot(fromGlint, fromGlint)) * min(0.12 * radiusInPixels, 3.0), 0.0, 1.0);
    color = mix(color, vec3(1.0), 0.8 * gloss * specular.a);
    pixel = vec4(color, 1.0) * coverage;
}
