// Counts the GL draw calls and buffer uploads a program makes per frame, from outside it, so a
// renderer change can be judged by what reaches the driver rather than by its own bookkeeping.
//
//   gcc -shared -fPIC -O2 -o /tmp/gl_draw_counter.so bench/GlDrawCounter/gl_draw_counter.c -ldl
//   GL_DRAW_COUNTER_SKIP=100 LD_PRELOAD=/tmp/gl_draw_counter.so xvfb-run -a <program>
//
// At exit it prints, to stderr, the draws and uploads per swapped frame after the first
// GL_DRAW_COUNTER_SKIP frames (default 0). GLFW finds GL through dlsym and glXGetProcAddress,
// so those two are wrapped and hand back counting stand-ins for the calls below.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>

typedef void (*draw_elements_fn)(unsigned, int, unsigned, const void *);
typedef void (*draw_arrays_fn)(unsigned, int, int);
typedef void (*buffer_sub_data_fn)(unsigned, long, long, const void *);
typedef void (*swap_buffers_fn)(void *, unsigned long);
typedef void *(*get_proc_fn)(const unsigned char *);
typedef void *(*dlsym_fn)(void *, const char *);

static draw_elements_fn real_draw_elements;
static draw_arrays_fn real_draw_arrays;
static buffer_sub_data_fn real_buffer_sub_data;
static swap_buffers_fn real_swap_buffers;
static get_proc_fn real_get_proc;
static dlsym_fn real_dlsym;

static long frames, skip = -1, draws, uploads;

static int counting(void)
{
    if (skip < 0)
    {
        const char *value = getenv("GL_DRAW_COUNTER_SKIP");
        skip = value ? atol(value) : 0;
    }
    return frames >= skip;
}

static void count_draw_elements(unsigned mode, int count, unsigned type, const void *indices)
{
    draws += counting();
    real_draw_elements(mode, count, type, indices);
}

static void count_draw_arrays(unsigned mode, int first, int count)
{
    draws += counting();
    real_draw_arrays(mode, first, count);
}

static void count_buffer_sub_data(unsigned target, long offset, long size, const void *data)
{
    uploads += counting();
    real_buffer_sub_data(target, offset, size, data);
}

static void count_swap_buffers(void *display, unsigned long drawable)
{
    frames++;
    real_swap_buffers(display, drawable);
}

static void *stand_in(const char *name, void *real)
{
    if (real == NULL)
    {
        return NULL;
    }
    if (strcmp(name, "glDrawElements") == 0)
    {
        real_draw_elements = (draw_elements_fn)real;
        return (void *)count_draw_elements;
    }
    if (strcmp(name, "glDrawArrays") == 0)
    {
        real_draw_arrays = (draw_arrays_fn)real;
        return (void *)count_draw_arrays;
    }
    if (strcmp(name, "glBufferSubData") == 0)
    {
        real_buffer_sub_data = (buffer_sub_data_fn)real;
        return (void *)count_buffer_sub_data;
    }
    if (strcmp(name, "glXSwapBuffers") == 0)
    {
        real_swap_buffers = (swap_buffers_fn)real;
        return (void *)count_swap_buffers;
    }
    return real;
}

static void *counting_get_proc(const unsigned char *name)
{
    return stand_in((const char *)name, real_get_proc(name));
}

void *dlsym(void *handle, const char *name)
{
    if (real_dlsym == NULL)
    {
        real_dlsym = (dlsym_fn)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
        if (real_dlsym == NULL)
        {
            real_dlsym = (dlsym_fn)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
        }
    }
    void *real = real_dlsym(handle, name);
    if (real != NULL && (strcmp(name, "glXGetProcAddressARB") == 0 || strcmp(name, "glXGetProcAddress") == 0))
    {
        real_get_proc = (get_proc_fn)real;
        return (void *)counting_get_proc;
    }
    return stand_in(name, real);
}

__attribute__((destructor)) static void report(void)
{
    long counted = frames - (skip > 0 ? skip : 0);
    if (counted > 0)
    {
        fprintf(stderr, "gl-draw-counter: %ld frames counted, %.1f draws and %.1f buffer uploads per frame\n", counted, (double)draws / counted, (double)uploads / counted);
    }
}
