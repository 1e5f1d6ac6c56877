#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
/* Stands in for the system's GLX library (REAL_GLX names the real one) and withholds OpenGL functions from whoever asks for them:
   GL_WITHHOLD_FROM=k lets the first k lookups through, GL_WITHHOLD=n then answers n with NULL. */
static void *lib(void) { static void *h; if (!h) h = dlopen(getenv("REAL_GLX"), RTLD_NOW | RTLD_GLOBAL); return h; }
#define FWD(name) long name(long a, long b, long c, long d, long e, long f) { \
    static long (*p)(long, long, long, long, long, long); if (!p) p = dlsym(lib(), #name); return p(a, b, c, d, e, f); }
FWD(glXGetFBConfigs) FWD(glXGetFBConfigAttrib) FWD(glXGetClientString) FWD(glXQueryExtension) FWD(glXQueryVersion)
FWD(glXDestroyContext) FWD(glXMakeCurrent) FWD(glXSwapBuffers) FWD(glXQueryExtensionsString) FWD(glXCreateNewContext)
FWD(glXCreateWindow) FWD(glXDestroyWindow) FWD(glXGetVisualFromFBConfig) FWD(glXGetCurrentContext) FWD(glXChooseFBConfig)
static long from = -1, withheld = -1;
static void *lookup(const unsigned char *name) {
    static void *(*p)(const unsigned char *);
    if (!p) p = dlsym(lib(), "glXGetProcAddressARB");
    if (withheld < 0) {
        const char *f = getenv("GL_WITHHOLD_FROM"), *n = getenv("GL_WITHHOLD");
        from = f ? atol(f) : 0; withheld = n ? atol(n) : 0;
    }
    if (strncmp((const char *)name, "glX", 3) != 0) {
        if (from > 0) from--;
        else if (withheld > 0) { withheld--; return NULL; }
    }
    return p(name);
}
void *glXGetProcAddressARB(const unsigned char *name) { return lookup(name); }
void *glXGetProcAddress(const unsigned char *name) { return lookup(name); }
