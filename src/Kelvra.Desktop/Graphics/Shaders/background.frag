// Keeps what is out of focus, weighted by how much, so that the sharp subject does not bleed into the blur.
uniform sampler2D picture;
in vec2 vUv;
out vec4 result;

void main() { result = vec4(texture(picture, vUv).rgb, 1) * blurAt(vUv); }
