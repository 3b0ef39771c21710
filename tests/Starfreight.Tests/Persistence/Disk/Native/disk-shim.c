/*
 * A disk for the save tests, put in front of the C library with LD_PRELOAD:
 * with STARFREIGHT_SHIM_LOG set, every flush to disk and every rename is written to that
 * file as "fsync PATH" or "rename FROM TO"; with STARFREIGHT_SHIM_FAIL_FSYNC set, every
 * flush to disk fails with EIO, as a disk that lost the write answers.
 */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <errno.h>
#include <fcntl.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <unistd.h>

static void note(const char *line)
{
    const char *log = getenv("STARFREIGHT_SHIM_LOG");
    if (log == NULL)
        return;
    int fd = open(log, O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC, 0644);
    if (fd < 0)
        return;
    ssize_t ignored = write(fd, line, strlen(line));
    (void)ignored;
    close(fd);
}

int fsync(int fd)
{
    static int (*real)(int);
    if (real == NULL)
        real = (int (*)(int))dlsym(RTLD_NEXT, "fsync");
    char link[64], target[4096], line[4200];
    snprintf(link, sizeof link, "/proc/self/fd/%d", fd);
    ssize_t n = readlink(link, target, sizeof target - 1);
    target[n < 0 ? 0 : n] = '\0';
    snprintf(line, sizeof line, "fsync %s\n", target);
    note(line);
    if (getenv("STARFREIGHT_SHIM_FAIL_FSYNC") != NULL)
    {
        errno = EIO;
        return -1;
    }
    return real(fd);
}

int rename(const char *from, const char *to)
{
    static int (*real)(const char *, const char *);
    if (real == NULL)
        real = (int (*)(const char *, const char *))dlsym(RTLD_NEXT, "rename");
    char line[8300];
    snprintf(line, sizeof line, "rename %s %s\n", from, to);
    note(line);
    return real(from, to);
}
