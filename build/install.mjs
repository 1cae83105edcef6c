// Installs the packages of package-lock.json, once, however many builds ask at the same time.
import { execSync } from 'node:child_process';
import fs from 'node:fs';
import { setTimeout } from 'node:timers/promises';
import { fileURLToPath } from 'node:url';

const guard = 'install.pid';
const stamp = 'node_modules/.installed';

// The guard, the stamp and npm all use relative paths, so this must come first.
process.chdir(fileURLToPath(new URL('.', import.meta.url)));
while (!tryTakeGuard()) await setTimeout(200);
try {
  install();
} catch (error) {
  console.error(`${error.stderr ?? error}`);
  console.error('build/package.json : error : "npm ci" could not fetch the typeface and the icons; check that npm is installed and online.');
  process.exitCode = 1;
} finally {
  fs.rmSync(guard, { force: true });
}

function install() {
  const wanted = fs.readFileSync('package-lock.json', 'utf8');
  const isInstalled = fs.existsSync(stamp) && fs.readFileSync(stamp, 'utf8') === wanted;
  if (!isInstalled) execSync('npm ci --ignore-scripts --prefer-offline --no-audit --no-fund', { stdio: 'pipe' });
  // A failed npm ci throws before this line, so the stamp records a finished install of exactly
  // this lock file.
  fs.writeFileSync(stamp, wanted);
}

function tryTakeGuard() {
  try {
    // The flag "wx" creates the file or fails with EEXIST in one step, so two builds cannot both
    // succeed.
    fs.writeFileSync(guard, `${process.pid}`, { flag: 'wx' });
    return true;
  } catch (error) {
    if (error.code !== 'EEXIST') throw error;
    if (isGuardAbandoned()) fs.rmSync(guard, { force: true });
    return false;
  }
}

function isGuardAbandoned() {
  try {
    // Signal 0 only asks whether the process exists.
    process.kill(Number(fs.readFileSync(guard, 'utf8')), 0);
    // The age limit keeps a process id that another program has reused from blocking builds
    // forever.
    return Date.now() - fs.statSync(guard).mtimeMs > 10 * 60 * 1000;
  } catch (error) {
    // Other errors, such as a guard just deleted, count as held and lead to another try.
    return error.code === 'ESRCH';
  }
}
