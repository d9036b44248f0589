in vec2 disc;
in vec3 warp;
in vec2 blur;
flat in float radiusInPixels;
flat in vec3 ink;
out vec4 pixel;

const vec4 shade = vec4(0.14, 0.2, 0.37, 1.0) * 0.3;

void main()
{
    vec2 point = disc + warp.xy * warp.z;
    float foot = clamp((1.0 - dot(point, point)) * 0.5 * radiusInPixels + 0.5, 0.0, 1.0);
    pixel = mix(shade * (1.0 - smoothstep(0.3, 1.0, dot(blur, blur))), vec4(ink, 1.0), foot);
}
