// The back of the mesh, blown up along its welded normals, shows as a line around its front.
layout(location = 0) in vec3 position;
layout(location = 2) in vec4 color;
layout(location = 5) in vec3 weldedNormal;

uniform mat4 model;
uniform mat4 normalModel;

// The line's thickness in the world, then the least and the most that it may be for each unit of distance.
uniform vec3 thickness;

flat out vec3 vColor;

const vec3 INK = vec3(0.1, 0.06, 0.2);

void main() {
    vec3 world = (model * vec4(position, 1.0)).xyz;
    float range = distance(eye, world);
    float width = clamp(thickness.x, thickness.y * range, thickness.z * range);

    // Set back from the eye, the line spares small things that lie on a surface, such as eyes and buttons.
    world += (normalize(mat3(normalModel) * weldedNormal) + (world - eye) / range * 2.0) * width;
    vColor = mix(INK + color.rgb * 0.1, horizon.rgb, hazeAt(range));
    gl_Position = viewProjection * vec4(world, 1.0);
}
