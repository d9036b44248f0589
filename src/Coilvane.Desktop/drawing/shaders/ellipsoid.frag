in vec2 disc;
flat in float radiusInPixels;
flat in vec4 base, highlight, shadow, specular;
out vec4 pixel;

const vec3 light = normalize(vec3(-0.35, 0.5, 0.8));

void main()
{
    float squared = dot(disc, disc);
    float coverage = clamp((1.0 - sqrt(squared)) * radiusInPixels + 0.5, 0.0, 1.0) * base.a;
    vec3 normal = vec3(disc, sqrt(max(1.0 - squared, 0.0)));
    float lit = dot(normal, light);

    vec3 color = mix(shadow.rgb, base.rgb, smoothstep(-0.25, 0.7, lit));
    color += specular.rgb * specular.a * 0.2 * (1.0 - smoothstep(-0.4, 0.2, lit));
    color = mix(color, highlight.rgb, 0.25 * smoothstep(0.75, 1.0, lit) + 0.55 * smoothstep(0.955, 0.985, lit));
    pixel = vec4(color, 1.0) * coverage;
}
