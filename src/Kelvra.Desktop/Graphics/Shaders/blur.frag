uniform sampler2D picture;
uniform vec4 stride;
in vec2 vUv;
out vec4 result;

vec4 pair(float steps) { return texture(picture, vUv + stride.xy * steps) + texture(picture, vUv - stride.xy * steps); }

void main() { result = texture(picture, vUv) * 0.2 + pair(1.0) * 0.18 + pair(2.0) * 0.14 + pair(3.0) * 0.08; }
