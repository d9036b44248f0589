uniform sampler2D stamp;
uniform float fill;

in vec2 uv;
flat in vec4 tint;
out vec4 pixel;

const float FullTurn = 6.2831853;

void main()
{
    vec2 fromCenter = (uv - 0.5) * vec2(textureSize(stamp, 0));
    float angle = mod(atan(fromCenter.x, -fromCenter.y), FullTurn);
    float pixelsInside = (fill * FullTurn - angle) * length(fromCenter);
    pixel = texture(stamp, uv) * tint * clamp(pixelsInside + 0.5, 0.0, 1.0);
}
