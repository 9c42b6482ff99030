uniform vec4 color;  // linear: the material's colour times its tint
uniform vec4 tiling; // scale and offset of the main texture
uniform sampler2D mainTexture;
uniform sampler2D noise; // tiles; two clouds of noise in r and g, the slope of a third in b and a
