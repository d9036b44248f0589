// What every vertex shader starts from. "View" is screen pixels counted from the middle of the display.

layout(location = 0) in vec3 center;
layout(location = 1) in vec3 axisX;
layout(location = 2) in vec3 axisY;
layout(location = 3) in vec3 axisZ;
layout(location = 4) in vec4 baseColor;
layout(location = 5) in vec4 highlightColor;
layout(location = 6) in vec4 shadowColor;
layout(location = 7) in vec4 specularColor;
layout(location = 8) in float taper;

uniform mat4 worldToView;
uniform vec2 halfDisplay;

// This vertex's corner of the quad, from -1 to 1.
vec2 corner()
{
    return vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0 - 1.0;
}

vec2 toView(vec3 axis)
{
    return (mat3(worldToView) * axis).xy;
}

void placeAt(vec2 pixelsFromCenter)
{
    gl_Position = vec4(((worldToView * vec4(center, 1.0)).xy + pixelsFromCenter) / halfDisplay, 0.0, 1.0);
}

// Maps the unit disc onto the ellipsoid's outline without turning it, so that the light stays put however the
// ellipsoid is turned or mirrored. It is the symmetric square root of the sum of the axes' outer products.
mat2 outline()
{
    vec2 x = toView(axisX), y = toView(axisY), z = toView(axisZ);
    mat2 spread = outerProduct(x, x) + outerProduct(y, y) + outerProduct(z, z);
    float area = sqrt(max(determinant(spread), 0.0));
    return (spread + mat2(area)) / sqrt(spread[0][0] + spread[1][1] + 2.0 * area + 1e-12);
}

// How a point of that disc is pushed sideways to make an egg: by xy, times z. Both vary evenly across the quad.
vec3 eggWarp(vec2 point)
{
    vec2 forward = normalize(toView(axisZ) + 1e-6);
    return vec3(point - forward * dot(point, forward), taper * dot(point, forward));
}

// An egg is a little wider than the ellipsoid that it is made from.
float eggBulge()
{
    return 1.0 + taper * taper;
}
