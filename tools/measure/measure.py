#!/usr/bin/env python3
"""How light the game runs on the desktop: first frame, home screen on screen, memory, and idle CPU on the
home screen, the level map and in level 1, each a median over a few fresh starts under Xvfb. With --levels N,
instead: the memory after each of N levels played in a row in one run (the demo player wins them).

Usage: python3 tools/measure/measure.py [--game PATH] [--runs N] [--display N] [--levels N]
Without --game it publishes the game as `make publish-linux` does (compiled ahead of time) into a temporary folder first.
Needs: Xvfb, xdotool, x11-apps (xwd), x11-utils (xwininfo).
"""
import argparse, array, os, shutil, signal, statistics, struct, subprocess, sys, tempfile, time

CLK = os.sysconf('SC_CLK_TCK')
SETTLE = 6      # seconds a screen is left alone before it is measured
SAMPLE = 5      # seconds of CPU sampled on each idle screen
PLAY = (270, 610)  # the home screen's play button, canvas pixels from the top left


def tree(pid):
    kids = {}
    for d in os.listdir('/proc'):
        if d.isdigit():
            try:
                s = open(f'/proc/{d}/stat').read()
                kids.setdefault(int(s[s.rindex(')') + 2:].split()[1]), []).append(int(d))
            except (OSError, ValueError):
                pass
    out, todo = [], [pid]
    while todo:
        p = todo.pop()
        out.append(p)
        todo.extend(kids.get(p, []))
    return out


def cpu_ticks(pid):
    total = 0
    for p in tree(pid):
        try:
            s = open(f'/proc/{p}/stat').read()
            f = s[s.rindex(')') + 2:].split()
            total += int(f[11]) + int(f[12])
        except OSError:
            pass
    return total


def rss_mb(pid):
    kb = 0
    for p in tree(pid):
        try:
            kb += sum(int(l.split()[1]) for l in open(f'/proc/{p}/status') if l.startswith('VmRSS:'))
        except OSError:
            pass
    return round(kb / 1024, 1)


def idle_cpu(pid):
    c0, t0 = cpu_ticks(pid), time.monotonic()
    time.sleep(SAMPLE)
    return round(100.0 * (cpu_ticks(pid) - c0) / CLK / (time.monotonic() - t0), 1)


def window(env):
    out = subprocess.run(['xdotool', 'search', '--name', '^GrovePop$'], env=env, capture_output=True, text=True).stdout.split()
    return out[0] if out else None


def colours(env, wid):
    d = subprocess.run(['xwd', '-silent', '-id', wid], env=env, capture_output=True).stdout
    if len(d) < 100:
        return 0
    hdr = struct.unpack('>25I', d[:100])
    start = hdr[0] + 12 * hdr[19]
    pix = array.array('I', d[start:start + hdr[12] * hdr[5]]) if hdr[11] == 32 else d[start:]
    return len(set(pix[::7]))


def click_play(env, wid):
    info = subprocess.run(['xwininfo', '-id', wid], env=env, capture_output=True, text=True).stdout
    size = {k.strip(): int(v) for k, v in (l.split(':') for l in info.splitlines() if l.strip().startswith(('Width', 'Height')))}
    scale = min(size['Width'] / 540, size['Height'] / 960)
    x = (size['Width'] - 540 * scale) / 2 + PLAY[0] * scale
    y = (size['Height'] - 960 * scale) / 2 + PLAY[1] * scale
    subprocess.run(['xdotool', 'mousemove', '--window', wid, str(int(x)), str(int(y)), 'click', '1'], env=env)


def start(game, env, data, log):
    return subprocess.Popen([game, '--data-dir', data], env=env, stdout=subprocess.DEVNULL, stderr=open(log, 'w'))


def seen(log, text):
    return text in open(log).read()


def first_run(game, env, folder):
    """Fresh player: first frame, home screen, memory and CPU on it, then play goes straight into level 1."""
    data, log = os.path.join(folder, 'data-home'), os.path.join(folder, 'home.log')
    t0 = time.monotonic()
    p = start(game, env, data, log)
    r = {}
    try:
        while time.monotonic() - t0 < 30 and 'first_frame_s' not in r:
            wid = window(env)
            if wid and colours(env, wid) > 1:
                r['first_frame_s'] = round(time.monotonic() - t0, 3)
            time.sleep(0.01)
        while time.monotonic() - t0 < 30 and not seen(log, 'Scene HomeScene is on screen'):
            time.sleep(0.01)
        r['home_s'] = round(time.monotonic() - t0, 3)
        time.sleep(max(0, 10 - (time.monotonic() - t0)))
        r['home_mb'] = rss_mb(p.pid)
        r['home_cpu'] = idle_cpu(p.pid)
        click_play(env, window(env))
        time.sleep(SETTLE)
        r['level_cpu'] = idle_cpu(p.pid)
        r['level_mb'] = rss_mb(p.pid)
        return r
    finally:
        p.terminate()
        p.wait()


def map_run(game, env, folder):
    """A player who has won level 1: play opens the level map."""
    data, log = os.path.join(folder, 'data-map'), os.path.join(folder, 'map.log')
    os.makedirs(data, exist_ok=True)
    with open(os.path.join(data, 'settings.json'), 'w') as f:
        f.write('{"LevelUnlocked-2": 1, "LevelStar-1": 3}')
    p = start(game, env, data, log)
    try:
        t0 = time.monotonic()
        while time.monotonic() - t0 < 30 and not seen(log, 'Scene HomeScene is on screen'):
            time.sleep(0.05)
        time.sleep(2)
        click_play(env, window(env))
        time.sleep(SETTLE)
        return {'map_cpu': idle_cpu(p.pid), 'map_mb': rss_mb(p.pid)}
    finally:
        p.terminate()
        p.wait()


def count(log, text):
    return open(log).read().count(text)


def wait_for(log, text, times, seconds):
    t0 = time.monotonic()
    while time.monotonic() - t0 < seconds:
        if count(log, text) >= times:
            return True
        time.sleep(0.2)
    return False


def press_until(env, wid, key, log, text, times, tries=20):
    for _ in range(tries):
        subprocess.run(['xdotool', 'key', '--window', wid, key], env=env)
        if wait_for(log, text, times, 2):
            return True
    return False


def keep_focus(env, wid):
    # With no window manager the focus follows the pointer; a window that loses it pauses its level.
    subprocess.run(['xdotool', 'windowfocus', wid], env=env, stderr=subprocess.DEVNULL)


def levels_run(game, env, folder, levels):
    """One player plays levels 1 to N in a row: the demo plays each, Escape leads to the map, Enter opens the next."""
    data, log = os.path.join(folder, 'data-levels'), os.path.join(folder, 'levels.log')
    p = subprocess.Popen([game, '--data-dir', data, '--autoplay', '--no-ads', '--seed', '1'], env=env,
                         stdout=subprocess.DEVNULL, stderr=open(log, 'w'))
    try:
        if not wait_for(log, 'Scene HomeScene is on screen', 1, 30):
            sys.exit('the home screen never showed')
        time.sleep(1)
        wid = window(env)
        click_play(env, wid)
        keep_focus(env, wid)
        print('level  outcome  MB in play  MB on map after', flush=True)
        for level in range(1, levels + 1):
            if not wait_for(log, f'Level {level}: play begins', count(log, f'Level {level}: play begins') or 1, 60):
                sys.exit(f'level {level} never began')
            time.sleep(3)
            playing = rss_mb(p.pid)
            t0 = time.monotonic()
            while time.monotonic() - t0 < 300 and not (seen(log, f'Level {level} won') or seen(log, f'Level {level} lost')):
                time.sleep(0.5)
            if not (seen(log, f'Level {level} won') or seen(log, f'Level {level} lost')):
                sys.exit(f'level {level} did not end (paused?)')
            outcome = 'won' if seen(log, f'Level {level} won') else 'lost'
            time.sleep(2.5)
            maps, gifts = count(log, 'Scene LevelSelect is on screen'), count(log, 'Daily gift')
            if not press_until(env, wid, 'Escape', log, 'Scene LevelSelect is on screen', maps + 1):
                sys.exit(f'Escape after level {level} did not lead to the map')
            time.sleep(3)
            # The day's first visit to the map brings a gift: Enter collects it.
            if count(log, 'Daily gift') > gifts:
                subprocess.run(['xdotool', 'key', '--window', wid, 'Return'], env=env)
                time.sleep(1.5)
            print(f'{level:5}  {outcome:7}  {playing:10}  {rss_mb(p.pid):15}', flush=True)
            if level == levels:
                break
            # Down to level 1 wherever the focus ring starts, then up the path to the next level.
            steps = ['Down'] * (level + 3) + ['Up'] * level
            subprocess.run(['xdotool', 'key', '--window', wid, '--delay', '150'] + steps, env=env)
            starts = count(log, 'starts')
            if not press_until(env, wid, 'Return', log, 'starts', starts + 1):
                sys.exit(f'Enter on the map did not open a level after level {level}')
            if outcome == 'won' and not seen(log, f'Level {level + 1} starts'):
                sys.exit(f'the map opened another level than {level + 1}: ' + open(log).read().splitlines()[-1])
    finally:
        p.terminate()
        p.wait()


def publish(folder):
    root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    out = os.path.join(folder, 'game')
    subprocess.run(['dotnet', 'publish', os.path.join(root, 'src', 'GrovePop.Desktop'), '-r', 'linux-x64',
                    '-p:PublishProfile=linux-x64', f'-p:PublishDir={out}/'], check=True, stdout=subprocess.DEVNULL)
    return os.path.join(out, 'GrovePop.Desktop')


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument('--game', help='the published GrovePop.Desktop to measure')
    ap.add_argument('--runs', type=int, default=3)
    ap.add_argument('--display', type=int, default=61)
    ap.add_argument('--levels', type=int, help='play this many levels in a row and print the memory after each')
    a = ap.parse_args()
    # A killed run still stops its game and its X server.
    signal.signal(signal.SIGTERM, lambda *_: sys.exit('stopped'))
    folder = tempfile.mkdtemp(prefix='grovepop-measure-')
    game = a.game or publish(folder)
    display = f':{a.display}'
    xvfb = subprocess.Popen(['Xvfb', display, '-screen', '0', '1280x1024x24', '-nolisten', 'tcp', '-noreset'],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(1)
        env = dict(os.environ, DISPLAY=display)
        if a.levels:
            levels_run(game, env, folder, a.levels)
            return
        rows = []
        for i in range(a.runs):
            run = os.path.join(folder, f'run{i + 1}')
            os.makedirs(run)
            row = first_run(game, env, run)
            row.update(map_run(game, env, run))
            print(' '.join(f'{k}={v}' for k, v in row.items()), flush=True)
            rows.append(row)
        print(f'\nmedians of {a.runs} runs (CPU: % of one core; memory: resident MB of the process)')
        for key in ['first_frame_s', 'home_s', 'home_mb', 'home_cpu', 'map_cpu', 'map_mb', 'level_cpu', 'level_mb']:
            values = [r[key] for r in rows if key in r]
            print(f'{key:14}{statistics.median(values) if values else "-":>10}')
    finally:
        xvfb.terminate()
        shutil.rmtree(folder, ignore_errors=True)


if __name__ == '__main__':
    main()
