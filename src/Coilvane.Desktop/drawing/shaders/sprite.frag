in vec2 texel;
flat in vec4 tint;
out vec4 pixel;

uniform sampler2D picture;

void main()
{
    pixel = texture(picture, texel) * tint;
}
