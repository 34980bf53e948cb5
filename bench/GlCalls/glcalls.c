// Counts GL draw calls and texture binds per frame in a program that loads GL through GLX
// (raylib's GLFW does): preload it, and at exit it prints the averages over the frames after the
// first 60 (the start-up ones), to standard error.
//   cc -shared -fPIC -O2 -o glcalls.so glcalls.c -ldl
//   LD_PRELOAD=./glcalls.so PROGRAM ...
// GLFW finds glXGetProcAddressARB with dlsym on its own handle, which preloading cannot reach, so
// dlsym itself is wrapped and hands out counting versions of the few functions that matter.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdio.h>
#include <string.h>

typedef void (*Proc)(void);
static void *(*real_dlsym)(void *, const char *);
static Proc (*real_get_proc)(const unsigned char *);
static void (*real_bind_texture)(unsigned, unsigned);
static void (*real_draw_arrays)(unsigned, int, int);
static void (*real_draw_elements)(unsigned, int, unsigned, const void *);
static void (*real_draw_elements_instanced)(unsigned, int, unsigned, const void *, int);
static void (*real_draw_arrays_instanced)(unsigned, int, int, int);
static void (*real_swap)(void *, unsigned long);
static unsigned last_texture;
static long frames, binds, changes, draws, frame_binds, frame_changes, frame_draws;

static void bind_texture(unsigned target, unsigned texture)
{
    frame_binds++;
    if (texture != last_texture) frame_changes++;
    last_texture = texture;
    real_bind_texture(target, texture);
}
static void draw_arrays(unsigned m, int f, int c) { frame_draws++; real_draw_arrays(m, f, c); }
static void draw_elements(unsigned m, int c, unsigned t, const void *i) { frame_draws++; real_draw_elements(m, c, t, i); }
static void draw_elements_instanced(unsigned m, int c, unsigned t, const void *i, int n) { frame_draws++; real_draw_elements_instanced(m, c, t, i, n); }
static void draw_arrays_instanced(unsigned m, int f, int c, int n) { frame_draws++; real_draw_arrays_instanced(m, f, c, n); }

static void swap(void *display, unsigned long drawable)
{
    if (++frames > 60) { binds += frame_binds; changes += frame_changes; draws += frame_draws; }
    frame_binds = frame_changes = frame_draws = 0;
    real_swap(display, drawable);
}

#define WRAP(name, real, wrapper) if (strcmp((const char *)n, name) == 0) { real = (void *)p; return (Proc)wrapper; }
static Proc get_proc(const unsigned char *n)
{
    Proc p = real_get_proc(n);
    if (!p) return p;
    WRAP("glBindTexture", real_bind_texture, bind_texture)
    WRAP("glDrawArrays", real_draw_arrays, draw_arrays)
    WRAP("glDrawElements", real_draw_elements, draw_elements)
    WRAP("glDrawElementsInstanced", real_draw_elements_instanced, draw_elements_instanced)
    WRAP("glDrawArraysInstanced", real_draw_arrays_instanced, draw_arrays_instanced)
    WRAP("glXSwapBuffers", real_swap, swap)
    return p;
}

void *dlsym(void *handle, const char *name)
{
    if (!real_dlsym) real_dlsym = dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
    if (!real_dlsym) real_dlsym = dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
    void *p = real_dlsym(handle, name);
    if (p && (strcmp(name, "glXGetProcAddressARB") == 0 || strcmp(name, "glXGetProcAddress") == 0))
    {
        real_get_proc = p;
        return (void *)get_proc;
    }
    if (p && strcmp(name, "glXSwapBuffers") == 0) { real_swap = p; return (void *)swap; }
    return p;
}

__attribute__((destructor)) static void report(void)
{
    long n = frames > 60 ? frames - 60 : 0;
    if (n == 0) return;
    fprintf(stderr, "GL calls: %ld frames counted; per frame %.1f draw calls, %.1f texture binds, %.1f texture changes\n",
            n, (double)draws / n, (double)binds / n, (double)changes / n);
}
