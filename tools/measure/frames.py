#!/usr/bin/env python3
"""How smoothly the game draws and how fast it answers, seen from outside: the window is read back hundreds of
times a second under its own Xvfb and every change of its picture counts as a frame. Per run (a fresh start, a
fresh data folder) it measures the frames a second on the idle home screen, the time from a click on play to
the first new picture after the release, the frames a second in idle level 1, a few mouse shots (frames a second 0-0.5 s and
0.5-1.5 s after the release, and the longest gap between two frames in those 1.5 s), the time from the fire key
to the first new picture, and from Escape (pause) to the first new picture. It prints each run and the medians.

Usage: python3 tools/measure/frames.py --game publish/linux-x64/GrovePop.Desktop [--runs 4] [--shots 4] [--display 62]
Needs: Xvfb and the X11 client libraries with XTest (libx11-6, libxtst6).
"""
import argparse, ctypes, os, shutil, signal, statistics, subprocess, sys, tempfile, time, zlib

PLAY = (270, 610)       # the home screen's play button, canvas pixels from the top left
LAUNCHER = (270, 830)   # where a drag to aim starts
BAND = 8                # a picture is compared in bands of this many rows, each cut into STRIPS
STRIPS = 4

x11 = ctypes.CDLL('libX11.so.6')
xtest = ctypes.CDLL('libXtst.so.6')
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XDefaultRootWindow.restype = ctypes.c_ulong
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XQueryTree.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong),
                           ctypes.POINTER(ctypes.POINTER(ctypes.c_ulong)), ctypes.POINTER(ctypes.c_uint)]
x11.XGetGeometry.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong)] + \
    [ctypes.POINTER(ctypes.c_int)] * 2 + [ctypes.POINTER(ctypes.c_uint)] * 4
x11.XGetImage.restype = ctypes.c_void_p
x11.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint,
                          ctypes.c_ulong, ctypes.c_int]
x11.XFree.argtypes = [ctypes.c_void_p]
x11.XFlush.argtypes = [ctypes.c_void_p]
x11.XKeysymToKeycode.restype = ctypes.c_ubyte
x11.XKeysymToKeycode.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x11.XStringToKeysym.restype = ctypes.c_ulong
x11.XStringToKeysym.argtypes = [ctypes.c_char_p]
xtest.XTestFakeKeyEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
xtest.XTestFakeButtonEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
xtest.XTestFakeMotionEvent.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_ulong]


class XImage(ctypes.Structure):
    _fields_ = [('width', ctypes.c_int), ('height', ctypes.c_int), ('xoffset', ctypes.c_int), ('format', ctypes.c_int),
                ('data', ctypes.c_void_p), ('byte_order', ctypes.c_int), ('bitmap_unit', ctypes.c_int),
                ('bitmap_bit_order', ctypes.c_int), ('bitmap_pad', ctypes.c_int), ('depth', ctypes.c_int),
                ('bytes_per_line', ctypes.c_int)]


class Window:
    """The game's window on one display: its picture as band checksums, and fake input at canvas points."""

    def __init__(self, display):
        self.d = x11.XOpenDisplay(display.encode())
        if not self.d:
            sys.exit(f'cannot open display {display}')
        self.wid = None

    def find(self, seconds=30):
        t0 = time.monotonic()
        while time.monotonic() - t0 < seconds:
            self.wid = self._largest_child()
            if self.wid:
                root, x, y, w, h, border, depth = ctypes.c_ulong(), *(ctypes.c_int() for _ in range(2)), *(ctypes.c_uint() for _ in range(4))
                x11.XGetGeometry(self.d, self.wid, ctypes.byref(root), ctypes.byref(x), ctypes.byref(y), ctypes.byref(w),
                                 ctypes.byref(h), ctypes.byref(border), ctypes.byref(depth))
                self.x, self.y, self.w, self.h = x.value, y.value, w.value, h.value
                return
            time.sleep(0.05)
        sys.exit('the game window never showed')

    def _largest_child(self):
        root, parent, kids, n = ctypes.c_ulong(), ctypes.c_ulong(), ctypes.POINTER(ctypes.c_ulong)(), ctypes.c_uint()
        x11.XQueryTree(self.d, x11.XDefaultRootWindow(self.d), ctypes.byref(root), ctypes.byref(parent), ctypes.byref(kids), ctypes.byref(n))
        best = None
        for i in range(n.value):
            r, x, y, w, h, b, dp = ctypes.c_ulong(), *(ctypes.c_int() for _ in range(2)), *(ctypes.c_uint() for _ in range(4))
            x11.XGetGeometry(self.d, kids[i], ctypes.byref(r), ctypes.byref(x), ctypes.byref(y), ctypes.byref(w),
                             ctypes.byref(h), ctypes.byref(b), ctypes.byref(dp))
            if w.value >= 64 and h.value >= 64 and (best is None or w.value * h.value > best[1]):
                best = (kids[i], w.value * h.value)
        if n.value:
            x11.XFree(kids)
        return best[0] if best else None

    def bands(self):
        p = x11.XGetImage(self.d, self.wid, 0, 0, self.w, self.h, 0xFFFFFFFF, 2)
        if not p:
            return None
        image = XImage.from_address(p)
        pitch, data = image.bytes_per_line, ctypes.string_at(image.data, image.bytes_per_line * image.height)
        x11.XFree(image.data)
        x11.XFree(p)
        strip = pitch // STRIPS
        out = []
        for top in range(0, self.h, BAND):
            rows = [data[(top + k) * pitch:(top + k + 1) * pitch] for k in range(min(BAND, self.h - top))]
            for s in range(STRIPS):
                out.append(zlib.crc32(b''.join(r[s * strip:(s + 1) * strip] for r in rows)))
        return out

    def at(self, canvas_point):
        scale = min(self.w / 540, self.h / 960)
        return (int(self.x + (self.w - 540 * scale) / 2 + canvas_point[0] * scale),
                int(self.y + (self.h - 960 * scale) / 2 + canvas_point[1] * scale))

    def move(self, canvas_point):
        xtest.XTestFakeMotionEvent(self.d, -1, *self.at(canvas_point), 0)
        x11.XFlush(self.d)

    def button(self, down):
        xtest.XTestFakeButtonEvent(self.d, 1, 1 if down else 0, 0)
        x11.XFlush(self.d)

    def key(self, name, down):
        xtest.XTestFakeKeyEvent(self.d, x11.XKeysymToKeycode(self.d, x11.XStringToKeysym(name.encode())), 1 if down else 0, 0)
        x11.XFlush(self.d)


def sample(window, seconds, actions=()):
    """Reads the picture back as fast as it can for `seconds`, doing each (time, name, action) on the way."""
    t0, out, done, todo = time.monotonic(), [], {}, sorted(actions, key=lambda a: a[0])
    while time.monotonic() - t0 < seconds:
        while todo and todo[0][0] <= time.monotonic() - t0:
            at, name, act = todo.pop(0)
            act()
            done[name] = time.monotonic() - t0
        bands = window.bands()
        if bands is not None:
            out.append((time.monotonic() - t0, bands))
    return out, done


def frame_times(samples):
    """When the picture changed; changes under 5 ms apart are one frame drawn in parts."""
    times = []
    for (_, a), (t, b) in zip(samples, samples[1:]):
        if a != b and (not times or t - times[-1] >= 0.005):
            times.append(t)
    return times


def answer_ms(samples, t_input):
    """From the input to the first change in a band that did not change in the second before it (idle motion aside)."""
    busy, base = set(), None
    for (_, a), (t, b) in zip(samples, samples[1:]):
        if t < t_input:
            if t >= t_input - 1.0:
                busy |= {i for i, (x, y) in enumerate(zip(a, b)) if x != y}
            base = b
        elif base is not None and any(x != y and i not in busy for i, (x, y) in enumerate(zip(base, b))):
            return round((t - t_input) * 1000, 1)
    return None


def rate(times, start, end):
    return round(sum(1 for t in times if start <= t < end) / (end - start), 1)


def shot(window, k):
    """A drag from the launcher up and to one side, released after half a second; frames around the release."""
    aim = (180 + 60 * (k % 4), 420)
    steps = [(1.0 + 0.02 * j, f'move{j}', (lambda j=j: window.move((LAUNCHER[0] + (aim[0] - LAUNCHER[0]) * j // 10,
                                                                     LAUNCHER[1] + (aim[1] - LAUNCHER[1]) * j // 10))))
             for j in range(1, 11)]
    samples, done = sample(window, 4.0, [(1.0, 'press', lambda: (window.move(LAUNCHER), window.button(True)))] + steps +
                           [(1.5, 'release', lambda: window.button(False))])
    fired = done['release']
    times = [t - fired for t in frame_times(samples)]
    after = [t for t in times if 0 <= t < 1.5]
    gaps = [b - a for a, b in zip(after, after[1:])]
    return {'fps_0_0.5s': rate(times, 0, 0.5), 'fps_0.5_1.5s': rate(times, 0.5, 1.5),
            'longest_gap_ms': round(max(gaps) * 1000, 1) if gaps else None}


def tap(window, key, seconds=2.0):
    samples, done = sample(window, seconds, [(1.2, 'down', lambda: window.key(key, True)), (1.25, 'up', lambda: window.key(key, False))])
    return answer_ms(samples, done['down'])


def run(game, display, shots, folder):
    data = os.path.join(folder, 'data')
    shutil.rmtree(data, ignore_errors=True)
    env = dict(os.environ, DISPLAY=display, SDL_AUDIODRIVER='dummy')
    p = subprocess.Popen([game, '--data-dir', data], env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        window = Window(display)
        window.find()
        time.sleep(6)
        window.find()
        window.move(PLAY)
        samples, done = sample(window, 2.5, [(1.2, 'down', lambda: window.button(True)), (1.25, 'up', lambda: window.button(False))])
        # A click acts on its release.
        r = {'home_fps': rate(frame_times(samples), 0, 1.2), 'play_ms': answer_ms(samples, done['up'])}
        time.sleep(5)
        # With no window manager the keyboard follows the pointer: it stays over the window.
        window.move((270, 300))
        r['level_fps'] = rate(frame_times(sample(window, 2.0)[0]), 0, 2.0)
        r['shots'] = [shot(window, k) for k in range(shots)]
        time.sleep(2)
        r['fire_ms'] = tap(window, 'Up')
        time.sleep(3)
        r['pause_ms'] = tap(window, 'Escape')
        return r
    finally:
        p.terminate()
        try:
            p.wait(5)
        except subprocess.TimeoutExpired:
            p.kill()


def median(values):
    values = [v for v in values if v is not None]
    return round(statistics.median(values), 1) if values else None


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument('--game', required=True, help='the GrovePop.Desktop to measure')
    ap.add_argument('--runs', type=int, default=4)
    ap.add_argument('--shots', type=int, default=4)
    ap.add_argument('--display', type=int, default=62)
    a = ap.parse_args()
    signal.signal(signal.SIGTERM, lambda *_: sys.exit('stopped'))
    display = f':{a.display}'
    folder = tempfile.mkdtemp(prefix='grovepop-frames-')
    xvfb = subprocess.Popen(['Xvfb', display, '-screen', '0', '1280x1024x24', '-nolisten', 'tcp', '-noreset'],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(1)
        rows = []
        for i in range(a.runs):
            r = run(os.path.abspath(a.game), display, a.shots, folder)
            rows.append(r)
            print(f'run {i + 1}: ' + ' '.join(f'{k}={v}' for k, v in r.items() if k != 'shots') + ' shots=' +
                  ' '.join(f"{s['fps_0_0.5s']}/{s['fps_0.5_1.5s']}/{s['longest_gap_ms']}" for s in r['shots']), flush=True)
        shots = [s for r in rows for s in r['shots']]
        print(f'\nmedians of {a.runs} runs, {len(shots)} shots (frames a second; milliseconds)')
        for key in ['home_fps', 'level_fps', 'play_ms', 'fire_ms', 'pause_ms']:
            print(f'{key:20}{median([r[key] for r in rows])!s:>8}')
        for key in ['fps_0_0.5s', 'fps_0.5_1.5s', 'longest_gap_ms']:
            print(f'{"shot " + key:20}{median([s[key] for s in shots])!s:>8}')
        gaps = [s['longest_gap_ms'] for s in shots if s['longest_gap_ms'] is not None]
        print(f'{"worst gap":20}{max(gaps) if gaps else "-"!s:>8}')
    finally:
        xvfb.terminate()
        shutil.rmtree(folder, ignore_errors=True)


if __name__ == '__main__':
    main()
