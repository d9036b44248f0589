out vec2 disc;
out vec3 warp;
out vec2 blur;
flat out float radiusInPixels;
flat out vec3 ink;

// The shadow's size and how far it falls, in radii.
const float spread = 1.32;
const vec2 fall = vec2(0.13, -0.25);

// The line round the foot is as wide for a small shape as for a large one, in world units.
const float lineWidth = 0.04;

void main()
{
    mat2 shape = outline();
    float radius = sqrt(max(determinant(shape), 1e-6));
    radiusInPixels = radius + lineWidth * length(toView(vec3(1.0, 0.0, 0.0)));
    float line = radiusInPixels / radius;

    // The quad holds both the shadow and the line.
    float reach = line * eggBulge() + 0.5 / radius;
    vec2 point = corner() * max(corner() * fall + spread, reach);
    placeAt(shape * point);

    disc = point / line;
    warp = eggWarp(disc);
    blur = (point - fall) / spread;
    ink = mix(shadowColor.rgb, vec3(0.14, 0.2, 0.37), 0.2);
}
